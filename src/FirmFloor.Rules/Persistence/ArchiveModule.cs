using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Rules.Persistence;

/// <summary>
/// The archive: every value that survives a restart, read whole from "firm.sav" in the data directory when the module
/// is built and written whole on a pause and on entering the settlement. Its operations are static and do nothing,
/// or return the caller's default, while the module does not exist.
/// </summary>
public sealed class ArchiveModule : BaseModule
{
    /// <summary>Name of the archive file in the data directory.</summary>
    public const string ArchiveFileName = "firm.sav";

    private readonly ArchiveSettings _cacheSettings;
    private readonly ArchiveStore _store;
    private readonly ArchiveLog _log = new();
    private bool _logFlushed;

    /// <summary>Opens the archive of the current game's data directory with the configured password.</summary>
    public ArchiveModule()
    {
        var context = GameContext.Current;
        var dataDirectory = context?.Options.DataDirectory ?? Directory.GetCurrentDirectory();
        var password = SettingAsset.Current?.ArchivePassword ?? new SettingAsset().ArchivePassword;
        _cacheSettings = new ArchiveSettings(Path.Combine(dataDirectory, ArchiveFileName), password);
        _store = ArchiveStore.Open(_cacheSettings, context?.Clock ?? new SystemClock(), _log);
        LogModule.Debug("Archive load complete");
    }

    /// <summary>How opening went (opened, recovered from the backup, new game after a damaged file); null without the module.</summary>
    public static ArchiveLoadReport? LoadReport => Instance?._store.LoadReport;

    internal ArchiveStore Store => _store;

    private static ArchiveModule? Instance => GameContext.Get<ArchiveModule>();

    /// <summary>The stored value as <typeparamref name="T"/>; <paramref name="defaultValue"/> when absent, of another type, or without the module.</summary>
    public static T Get<T>(string key, T defaultValue) =>
        Instance is { } module ? module._store.Data.Get(key, defaultValue) : defaultValue;

    /// <summary>The stored value with its own type; null when absent or without the module.</summary>
    public static object? Get(string key) => Instance?._store.Data.Get(key);

    /// <summary>Stores or replaces the value in memory; nothing reaches the file until <see cref="WriteToDisk"/>.</summary>
    public static void Set<T>(string key, T value) => Instance?._store.Data.Set(key, value);

    /// <summary>
    /// Writes the whole in-memory archive to the file, atomically, keeping the previous file as "firm.sav.bak".
    /// The settlement state calls this on entry. False when nothing was written.
    /// </summary>
    public static bool WriteToDisk()
    {
        var module = Instance;
        if (module == null)
        {
            LogModule.Debug("ArchiveModule is not init, ignore");
            return false;
        }

        module.FlushLog();
        return module._store.Write();
    }

    /// <inheritdoc />
    public override void InitModule() => EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnReceiveApplicationPause);

    /// <inheritdoc />
    public override void Update() => FlushLog();

    private void OnReceiveApplicationPause(ApplicationPauseMessage msg)
    {
        // The clock stores the offline moment and the roster where the figures stand before the file is written.
        GameTimeModule.ProcessApplicationPause(msg.PauseStatus);
        EmployeeModule.SaveEmployeeInSceneToMemory(msg.PauseStatus, OfficeModule.GetFigureState);
        if (msg.PauseStatus)
        {
            WriteToDisk();
        }
    }

    // Lines from opening the file wait until the log module writes (it is initialised after this module).
    private void FlushLog()
    {
        if (!_logFlushed)
        {
            _logFlushed = true;
            _log.Flush();
        }
    }
}
