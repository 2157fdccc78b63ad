using FirmFloor.Engine.Assets.Packages;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>
/// The library's folders: the packages shipped with the program (content/AssetBundle), the local package folder
/// (the data folder's AssetBundle) and its cache, with every file name checked before it becomes a path.
/// </summary>
public static class Utils
{
    /// <summary>The folder name under both roots.</summary>
    public const string FolderName = "AssetBundle";

    /// <summary>The packages installed with the program.</summary>
    public static string INITIAL_PATH => Path.Combine(GameContext.Current?.Options.ContentDirectory ?? "", FolderName);

    /// <summary>The local package folder.</summary>
    public static string LOCAL_RES_PATH => Path.Combine(GameContext.Current?.Options.DataDirectory ?? "", FolderName);

    /// <summary>The cache under the local package folder.</summary>
    public static string LOCAL_CACHE_PATH => Path.Combine(LOCAL_RES_PATH, "Cache");

    /// <summary>The game's folder name, lower case.</summary>
    public static string GameFolder => (SettingAsset.Current?.GameName ?? "").ToLowerInvariant();

    /// <summary>The local file of package file <paramref name="fileName"/>; null (and a logged error) for a refused name.</summary>
    public static string? GetFileFullName(string fileName) => Combine(Path.Combine(LOCAL_RES_PATH, GameFolder), fileName);

    /// <summary>The shipped file of package file <paramref name="fileName"/>; null (and a logged error) for a refused name.</summary>
    public static string? GetInitialFileFullName(string fileName) => Combine(Path.Combine(INITIAL_PATH, GameFolder), fileName);

    /// <summary>
    /// Deletes the local package folder once per program version when the settings ask for it. A local folder that
    /// holds the shipped packages themselves is never deleted.
    /// </summary>
    public static void ClearObsoleteCache()
    {
        var key = "IsCleared_" + ProgramVersion.Current;
        if (SettingAsset.Current?.IsClearCache != true || PlayerPrefs.GetInt(key) == 1)
        {
            return;
        }

        var local = Path.GetFullPath(LOCAL_RES_PATH);
        var exists = Directory.Exists(local);
        LogModule.Debug("Delete cached assetbundle: " + exists);
        if (exists && IsInside(Path.GetFullPath(INITIAL_PATH), local))
        {
            LogModule.Error($"Not clearing {local}: it holds the packages shipped with the program");
        }
        else if (exists)
        {
            try
            {
                Directory.Delete(local, recursive: true);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Logger.LogError(ErrorCode.NotDefined, $"Could not clear {local}: {exception.Message}");
                return;
            }
        }

        PlayerPrefs.SetInt(key, 1);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Copies the shipped package file to the local folder (through a temporary file in the same folder, so a failed
    /// copy never leaves half a package); false (and a logged error) when it could not.
    /// </summary>
    public static bool StartCopyInitialFile(string fileName)
    {
        var source = GetInitialFileFullName(fileName);
        var target = GetFileFullName(fileName);
        if (source == null || target == null)
        {
            return false;
        }

        try
        {
            var bytes = File.ReadAllBytes(source);
            var failure = AtomicFile.TryWrite(target, bytes);
            if (failure != null)
            {
                Logger.LogError(ErrorCode.NotDefined, $"Could not copy {source}: {failure}");
            }

            return failure == null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Logger.LogError(ErrorCode.NotDefined, $"Could not copy {source}: {exception.Message}");
            return false;
        }
    }

    /// <summary>True when the local file of <paramref name="info"/> exists with the manifest's size and checksum.</summary>
    public static bool IsLocalFileCurrent(AssetBundleInfo info)
    {
        var path = GetFileFullName(info.fileName);
        try
        {
            return path != null && File.Exists(path) && new FileInfo(path).Length == info.size && (info.crc == 0 || Crc32.OfFile(path) == info.crc);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? Combine(string folder, string fileName)
    {
        var path = PackagePath.Combine(folder, fileName, out var error);
        if (path == null)
        {
            Logger.LogError(ErrorCode.NotDefined, error);
        }

        return path;
    }

    private static bool IsInside(string path, string folder)
    {
        var prefix = folder.EndsWith(Path.DirectorySeparatorChar) ? folder : folder + Path.DirectorySeparatorChar;
        return path == folder || path.StartsWith(prefix, StringComparison.Ordinal);
    }
}
