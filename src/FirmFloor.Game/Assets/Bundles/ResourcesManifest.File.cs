using System.Reflection;
using System.Text;
using System.Text.Json;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>The manifest file "ResourcesManifest.cfg": one JSON object of the stored fields, read by overlaying its keys.</summary>
public sealed partial class ResourcesManifest
{
    /// <summary>The manifest's file name.</summary>
    public const string FileName = "ResourcesManifest.cfg";

    private static readonly JsonSerializerOptions _jsonOptions = new() { WriteIndented = true };

    /// <summary>The shared manifest of the current game; created empty on first access.</summary>
    public static ResourcesManifest Instance
    {
        get
        {
            if (GameContext.Get<ResourcesManifest>() is { } shared)
            {
                return shared;
            }

            var created = new ResourcesManifest();
            GameContext.Current?.SetInstance(created);
            return created;
        }
    }

    /// <summary>Resets the shared manifest and overlays the file when it exists; otherwise leaves it as it is.</summary>
    public static ResourcesManifest Load(string filePath)
    {
        var manifest = Instance;
        if (File.Exists(filePath))
        {
            manifest.Reset();
            manifest.Overlay(File.ReadAllText(filePath), out _);
        }

        return manifest;
    }

    /// <summary>A new manifest from JSON text; null and why when the text is not a manifest.</summary>
    public static ResourcesManifest? Parse(string text, out string error)
    {
        var manifest = new ResourcesManifest();
        return manifest.Overlay(text, out error) ? manifest : null;
    }

    /// <summary>Copies the keys the JSON object holds onto this manifest; keys it lacks keep their values.</summary>
    public bool Overlay(string text, out string error)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the manifest is not a JSON object";
                return false;
            }

            var read = document.RootElement.Deserialize<ResourcesManifest>();
            if (read == null)
            {
                error = "the manifest is empty";
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                var property = typeof(ResourcesManifest).GetProperty(member.Name, BindingFlags.Public | BindingFlags.Instance);
                if (property is { CanWrite: true })
                {
                    property.SetValue(this, property.GetValue(read));
                }
            }

            _resourcesAssetHash = null;
            error = string.Empty;
            return true;
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }
    }

    /// <summary>Writes the manifest as UTF-8 JSON, atomically; false when the write failed.</summary>
    public bool SaveJson(string filePath) =>
        AtomicFile.TryWrite(filePath, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(this, _jsonOptions))) is null;

    /// <summary>Does nothing; the manifest is saved with <see cref="SaveJson"/>.</summary>
    public static bool Save() => true;
}
