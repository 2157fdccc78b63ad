using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Rules.Assets;

/// <summary>
/// The game's stored preferences ("preferences.json" in the data folder), opened on first use and kept for the
/// game's life; the platform services keep their flags, ids and queues there.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The current game's preferences; null outside a game.</summary>
    public static StoredPreferences? Current
    {
        get
        {
            var context = GameContext.Current;
            if (context == null)
            {
                return null;
            }

            if (context.Find<StoredPreferences>() is { } open)
            {
                return open;
            }

            var path = Path.Combine(context.Options.DataDirectory, StoredPreferences.FileName);
            var preferences = StoredPreferences.Open(path, context.Clock, new PreferencesLog());
            context.SetInstance(preferences);
            return preferences;
        }
    }

    /// <summary>The integer under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Current?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "") => Current?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>Stores an integer in memory.</summary>
    public static void SetInt(string key, int value) => Current?.SetInt(key, value);

    /// <summary>Stores a text in memory.</summary>
    public static void SetString(string key, string value) => Current?.SetString(key, value);

    /// <summary>Writes the preferences to disk.</summary>
    public static void Save() => Current?.Save();

    private sealed class PreferencesLog : IStorageLog
    {
        public void Warning(string message) => LogModule.Warning(message);

        public void Error(string message) => LogModule.Error(message);
    }
}
