using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;

namespace FirmFloor.Game.Platform;

/// <summary>
/// The stored preferences of the current game ("preferences.json" in its data folder), opened on first use. Reads
/// answer the default without a game; writes stay in memory until <see cref="Save"/>.
/// </summary>
public static class GamePreferences
{
    /// <summary>The current game's store, opened on first use; null without a game.</summary>
    public static StoredPreferences? Store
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

            var store = StoredPreferences.Open(Path.Combine(context.Options.DataDirectory, StoredPreferences.FileName), context.Clock, new Log());
            context.SetInstance(store);
            return store;
        }
    }

    /// <summary>The integer under the key, or the default.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store?.GetInt(key, defaultValue) ?? defaultValue;

    /// <summary>The text under the key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") => Store?.GetString(key, defaultValue) ?? defaultValue;

    /// <summary>Stores an integer in memory.</summary>
    public static void SetInt(string key, int value) => Store?.SetInt(key, value);

    /// <summary>Stores a text in memory.</summary>
    public static void SetString(string key, string value) => Store?.SetString(key, value);

    /// <summary>Writes the store to its file atomically; false when that failed or there is no game.</summary>
    public static bool Save() => Store?.Save() ?? false;

    private sealed class Log : IStorageLog
    {
        public void Error(string message) => LogModule.Error(message);

        public void Warning(string message) => LogModule.Warning(message);
    }
}
