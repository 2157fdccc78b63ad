using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Config;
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

    /// <summary>The text tip that tells the player a save did not reach the disk.</summary>
    public const string SaveFailedTextKey = "tips_save_failed";

    private readonly ArchiveSettings _cacheSettings;
    private readonly ArchiveStore _store;
    private readonly ArchiveWriteQueue _writes;
    private readonly ArchiveLog _log = new();
    private bool _logFlushed;

    /// <summary>
    /// Opens the archive of the current game's data directory with the password of the shipped settings. Damaged files
    /// are set aside under the real UTC time, also when the game runs on a simulated clock.
    /// </summary>
    public ArchiveModule()
    {
        var context = GameContext.Current;
        var dataDirectory = context?.Options.DataDirectory ?? Directory.GetCurrentDirectory();
        var password = context?.Options.ArchivePassword ?? SettingAsset.Current?.ArchivePassword;
        _cacheSettings = new ArchiveSettings(Path.Combine(dataDirectory, ArchiveFileName), password);
        _store = ArchiveStore.Open(_cacheSettings, context?.WallClock ?? new SystemClock(), _log);
        _store.FileWriter = context?.Find<IArchiveFileWriter>();
        _writes = new ArchiveWriteQueue(_store, context?.Options.ArchiveWritesInBackground == true);
        LogModule.Debug("Archive load complete");
    }

    /// <summary>How opening went (opened, recovered from the backup, new game after a damaged file); null without the module.</summary>
    public static ArchiveLoadReport? LoadReport => Instance?._store.LoadReport;

    /// <summary>
    /// Why the game must not start over the archive (it is kept untouched: no password configured, or the file is
    /// locked with another one); null when it may, or without the module.
    /// </summary>
    public static string? OpenRefusal => Instance?._store.LoadReport is { Outcome: ArchiveOpenOutcome.Refused } report
        ? $"the saved game cannot be opened ({report.Failure}); it is kept untouched"
        : null;

    /// <summary>Why the last write to disk failed; null when it succeeded, none was tried, or without the module.</summary>
    public static string? WriteFailure => Instance?._store.WriteFailure;

    internal ArchiveStore Store => _store;

    private static ArchiveModule? Instance => GameContext.Get<ArchiveModule>();

    /// <summary>The stored value as <typeparamref name="T"/>; <paramref name="defaultValue"/> when absent, of another type, or without the module.</summary>
    public static T Get<T>(string key, T defaultValue) =>
        Instance is { } module ? module._store.Data.Get(key, defaultValue) : defaultValue;

    /// <summary>
    /// The stored integer clamped into [<paramref name="min"/>, <paramref name="max"/>], with a logged error when it was
    /// outside; <paramref name="defaultValue"/> when absent, of another type, or without the module.
    /// </summary>
    public static int Get(string key, int defaultValue, int min, int max) =>
        Instance is { } module ? module._store.Data.Get(key, defaultValue, min, max) : defaultValue;

    /// <summary>As the integer overload, for 64-bit values such as moments in ticks.</summary>
    public static long Get(string key, long defaultValue, long min, long max) =>
        Instance is { } module ? module._store.Data.Get(key, defaultValue, min, max) : defaultValue;

    /// <summary>The stored value with its own type; null when absent or without the module.</summary>
    public static object? Get(string key) => Instance?._store.Data.Get(key);

    /// <summary>The stored value itself; false when absent or without the module.</summary>
    public static bool TryGetStored(string key, out StoredValue value)
    {
        if (Instance is { } module)
        {
            return module._store.Data.TryGetStored(key, out value);
        }

        value = default;
        return false;
    }

    /// <summary>Stores or replaces the value in memory; nothing reaches the file until <see cref="WriteToDisk"/>.</summary>
    public static void Set<T>(string key, T value) => Instance?._store.Data.Set(key, value);

    /// <summary>Stores or replaces an already typed value in memory.</summary>
    public static void SetStored(string key, StoredValue value) => Instance?._store.Data.SetStored(key, value);

    /// <summary>Removes the key from memory.</summary>
    public static void Remove(string key) => Instance?._store.Data.Remove(key);

    /// <summary>
    /// Writes the whole in-memory archive to the file, atomically, keeping the previous file as "firm.sav.bak".
    /// The settlement state calls this on entry. When the game writes in the background
    /// (<see cref="GameOptions.ArchiveWritesInBackground"/>), the archive as it is now is handed to the writer and the
    /// file is encoded, written and synced off the frame; otherwise it is on disk when this returns. A failed write is
    /// announced on the game thread as soon as it is known, with <see cref="ArchiveWriteFailedMessage"/> for the
    /// commands and a text tip for the player, and the next save tries again. False when this call already knows the
    /// write failed.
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
        module._writes.Submit();
        return module.AnnounceFinishedWrites();
    }

    /// <summary>
    /// Waits until every save handed to the writer is on disk or has failed, and announces the failures. The game
    /// calls it when it quits, so nothing is lost. False when a write failed; true without the module.
    /// </summary>
    public static bool FinishWrites()
    {
        if (Instance is not { } module)
        {
            return true;
        }

        module._writes.WaitForWrites();
        return module.AnnounceFinishedWrites();
    }

    /// <summary>
    /// Waits until every save handed to the writer has ended, announcing nothing: for a game that is failing, whose
    /// listeners may be half-way through a change. Does nothing without the module.
    /// </summary>
    public static void WaitForWrites() => Instance?._writes.WaitForWrites();

    /// <summary>
    /// As <see cref="WaitForWrites()"/>, for at most <paramref name="timeout"/>: for a process that is ending on a
    /// fault of another thread. False when writes were still running when the time was up; true without the module.
    /// </summary>
    public static bool WaitForWrites(TimeSpan timeout) => Instance?._writes.WaitForWrites(timeout) ?? true;

    /// <inheritdoc />
    public override void InitModule() => EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(OnReceiveApplicationPause);

    /// <inheritdoc />
    public override void Update()
    {
        FlushLog();
        AnnounceFinishedWrites();
    }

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

    private bool AnnounceFinishedWrites()
    {
        var allWritten = true;
        while (_writes.TryTakeOutcome(out var failure))
        {
            if (_store.RecordOutcome(failure))
            {
                continue;
            }

            allWritten = false;
            EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ArchiveWriteFailedMessage>()?.Assemble(failure!));
            GameUIChannel.DispatchMsg(GameMessagePool.Get<TextTipMessage>()?.Assemble(LocalizationConfig.GetLanguageDescByKey(SaveFailedTextKey)));
        }

        return allWritten;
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
