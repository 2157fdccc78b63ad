using System.Globalization;
using System.Text.Json;
using FirmFloor.Engine.Storage;

namespace FirmFloor.Game.Platform.Desktop;

/// <summary>
/// The pending local notifications, kept in "notifications.json" in the data folder (written atomically), so what
/// was scheduled before the game closed is still due when it runs again. A damaged file is reported and replaced.
/// </summary>
public sealed class LocalNotificationStore
{
    /// <summary>File name in the data folder.</summary>
    public const string FileName = "notifications.json";

    private readonly string _path;
    private readonly Action<string> _logError;
    private readonly List<LocalNotification> _pending = [];

    /// <summary>Reads the store in <paramref name="dataDirectory"/>.</summary>
    public LocalNotificationStore(string dataDirectory, Action<string> logError)
    {
        _path = Path.Combine(dataDirectory, FileName);
        _logError = logError;
        Load();
    }

    /// <summary>The pending notifications, earliest first.</summary>
    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>
    /// Schedules a request "text|seconds|clear|sound" made at <paramref name="nowUtc"/>; the text may itself hold "|",
    /// so the three fields are read from the right. A malformed request is reported and ignored.
    /// </summary>
    public void Add(string request, DateTime nowUtc)
    {
        var parts = request.Split('|');
        if (parts.Length < 4
            || !double.TryParse(parts[^3], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || double.IsNaN(seconds))
        {
            _logError("Local notification request is malformed and was ignored");
            return;
        }

        if (parts[^2] == "1")
        {
            _pending.Clear();
        }

        var text = string.Join('|', parts[..^3]);
        var due = nowUtc.AddSeconds(Math.Clamp(seconds, 0, TimeSpan.FromDays(3650).TotalSeconds));
        _pending.Add(new LocalNotification(text, due, parts[^1]));
        _pending.Sort((a, b) => a.DueUtc.CompareTo(b.DueUtc));
        Save();
    }

    /// <summary>Cancels every pending notification.</summary>
    public void ClearAll()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        _pending.Clear();
        Save();
    }

    /// <summary>Takes the notifications due at <paramref name="nowUtc"/> out of the store.</summary>
    public IReadOnlyList<LocalNotification> TakeDue(DateTime nowUtc)
    {
        // Asked once a second: a lambda here would capture the time and allocate on each call.
        var count = 0;
        while (count < _pending.Count && _pending[count].DueUtc <= nowUtc)
        {
            count++;
        }

        if (count == 0)
        {
            return [];
        }

        var due = _pending.GetRange(0, count);
        _pending.RemoveRange(0, count);
        Save();
        return due;
    }

    private void Load()
    {
        if (!File.Exists(_path))
        {
            return;
        }

        try
        {
            var stored = JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(_path));
            _pending.AddRange((stored ?? []).Where(n => n is { Text: not null, Sound: not null }).OrderBy(n => n.DueUtc));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _logError("Local notifications " + _path + " cannot be read (" + exception.Message + "); they start empty");
        }
    }

    private void Save()
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(_pending);
        if (AtomicFile.TryWrite(_path, bytes) is { } failure)
        {
            _logError("Local notifications could not be written: " + failure);
        }
    }
}
