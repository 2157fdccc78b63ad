using System.Text.Json;

namespace FirmFloor.Rules.Assets.Settings;

/// <summary>Reads the settings asset from a content folder.</summary>
public static class SettingAssetLoader
{
    /// <summary>
    /// "SubGameSettingAsset" when present and readable, else "SettingAsset"; null (and the logged error) when
    /// neither exists. A damaged file is reported and skipped.
    /// </summary>
    public static SettingAsset? Load(string contentDirectory, Action<string> logError)
    {
        foreach (var name in new[] { SettingAsset.SubGameAssetName, SettingAsset.AssetName })
        {
            var path = Path.Combine(contentDirectory, SettingAsset.Folder, name + ".json");
            if (!File.Exists(path))
            {
                continue;
            }

            try
            {
                var asset = JsonSerializer.Deserialize<SettingAsset>(File.ReadAllText(path));
                if (asset != null)
                {
                    asset.ContentDirectory = contentDirectory;
                    return asset;
                }

                logError($"Settings asset {path} is empty");
            }
            catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
            {
                logError($"Settings asset {path} cannot be read: {exception.Message}");
            }
        }

        logError("Resources 资源目录中无法找到 配置文件 -> " + SettingAsset.AssetName);
        return null;
    }
}
