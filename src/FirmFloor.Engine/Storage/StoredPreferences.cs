using System.Globalization;
using System.Text.Json;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// A small store of integers and texts kept apart from the archive, saved only when asked: one JSON object whose
/// members are the keys. A damaged file is moved aside (never deleted) and the store starts from defaults.
/// </summary>
public sealed class StoredPreferences
{
    /// <summary>File name of the preferences in the data directory.</summary>
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, object> _values;
    private readonly IStorageLog _log;

    private StoredPreferences(string filePath, Dictionary<string, object> values, string? setAsideFileName, IStorageLog log)
    {
        FilePath = filePath;
        _values = values;
        SetAsideFileName = setAsideFileName;
        _log = log;
    }

    /// <summary>Path of the preferences file.</summary>
    public string FilePath { get; }

    /// <summary>Name the damaged file found at start was moved to; null when the file was sound or absent.</summary>
    public string? SetAsideFileName { get; }

    /// <summary>Reads the preferences file; an absent file gives an empty store.</summary>
    public static StoredPreferences Open(string filePath, IClock clock, IStorageLog log)
    {
        string text;
        try
        {
            if (!File.Exists(filePath))
            {
                return new StoredPreferences(filePath, NewMap(), null, log);
            }

            text = File.ReadAllText(filePath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Preferences {filePath} cannot be read ({exception.Message}); using defaults");
            return new StoredPreferences(filePath, NewMap(), null, log);
        }

        if (TryParse(text, out var values, out var failure))
        {
            return new StoredPreferences(filePath, values, null, log);
        }

        var aside = filePath + ArchiveStore.CorruptInfix
            + clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string? asideName = null;
        try
        {
            File.Move(filePath, aside, overwrite: false);
            asideName = Path.GetFileName(aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {filePath} aside: {exception.Message}");
        }

        log.Error($"Preferences {filePath} are damaged ({failure}); using defaults"
            + (asideName is null ? string.Empty : $", the file is kept as {asideName}"));
        return new StoredPreferences(filePath, NewMap(), asideName, log);
    }

    /// <summary>True when the key holds a value of either kind.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer under the key, or <paramref name="defaultValue"/> when absent or a text.</summary>
    public int GetInt(string key, int defaultValue = 0) => Read(key, defaultValue);

    /// <summary>The text under the key, or <paramref name="defaultValue"/> when absent or an integer.</summary>
    public string GetString(string key, string defaultValue = "") => Read(key, defaultValue);

    /// <summary>Stores an integer in memory, replacing whatever the key held.</summary>
    public void SetInt(string key, int value) => _values[key] = value;

    /// <summary>Stores a text in memory, replacing whatever the key held.</summary>
    public void SetString(string key, string value) => _values[key] = value;

    /// <summary>Removes the key.</summary>
    public void DeleteKey(string key) => _values.Remove(key);

    /// <summary>Writes the preferences to the file atomically; false (and a logged error) when that failed.</summary>
    public bool Save()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in _values.Keys.Order(StringComparer.Ordinal))
            {
                if (_values[key] is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)_values[key]);
                }
            }

            writer.WriteEndObject();
        }

        var failure = AtomicFile.TryWrite(FilePath, buffer.ToArray());
        if (failure is not null)
        {
            _log.Error($"Preferences {FilePath} could not be written: {failure}");
        }

        return failure is null;
    }

    private T Read<T>(string key, T defaultValue)
    {
        if (!_values.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        if (value is T typed)
        {
            return typed;
        }

        _log.Error($"Preference \"{key}\" is not of type {typeof(T).Name}; using the default");
        return defaultValue;
    }

    private static Dictionary<string, object> NewMap() => new(StringComparer.Ordinal);

    private static bool TryParse(string text, out Dictionary<string, object> values, out string failure)
    {
        values = NewMap();
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                failure = "the file is not a JSON object";
                return false;
            }

            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String)
                {
                    values[member.Name] = member.Value.GetString()!;
                }
                else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out var number))
                {
                    values[member.Name] = number;
                }
                else
                {
                    failure = $"\"{member.Name}\" is neither a text nor a 32-bit integer";
                    return false;
                }
            }
        }
        catch (JsonException exception)
        {
            failure = exception.Message;
            return false;
        }

        failure = string.Empty;
        return true;
    }
}
