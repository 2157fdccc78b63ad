using System.Globalization;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// The archive file and its in-memory copy. Opening never destroys a file: one that cannot be read is moved aside
/// as "&lt;name&gt;.corrupt-&lt;UTC time&gt;", then the last good copy is tried, and only then a new game starts.
/// Writes are atomic and keep the previous file as "&lt;name&gt;.bak".
/// </summary>
public sealed class ArchiveStore
{
    /// <summary>Infix of the name a damaged file is moved to.</summary>
    public const string CorruptInfix = ".corrupt-";

    private readonly ArchiveCodec _codec;
    private readonly IStorageLog _log;

    private ArchiveStore(ArchiveSettings settings, ArchiveCodec codec, ArchiveData data, ArchiveLoadReport report, IStorageLog log)
    {
        Settings = settings;
        _codec = codec;
        Data = data;
        LoadReport = report;
        _log = log;
    }

    /// <summary>The settings the store was opened with.</summary>
    public ArchiveSettings Settings { get; }

    /// <summary>The in-memory archive; nothing reaches the file until <see cref="Write"/>.</summary>
    public ArchiveData Data { get; }

    /// <summary>How opening went.</summary>
    public ArchiveLoadReport LoadReport { get; }

    /// <summary>Runs just before the rename that commits a write; tests use it to simulate a crash there.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>Opens the archive, recovering as described on the type. Never throws for file problems.</summary>
    public static ArchiveStore Open(ArchiveSettings settings, IClock clock, IStorageLog log)
    {
        var codec = new ArchiveCodec(settings.Password, settings.KdfIterations);
        var data = new ArchiveData(log);
        var main = ReadCandidate(settings.FilePath, codec, data);
        if (main.Status != CandidateStatus.Damaged)
        {
            return new ArchiveStore(settings, codec, data, ArchiveLoadReport.Plain(
                main.Status == CandidateStatus.Loaded ? ArchiveOpenOutcome.Opened : ArchiveOpenOutcome.NewGame), log);
        }

        var setAside = SetAside(settings.FilePath, clock, log);
        var blocked = setAside is null;
        log.Warning(blocked
            ? $"The archive {settings.FilePath} cannot be opened ({main.Failure}) nor moved aside; it will not be written this session"
            : $"The archive {settings.FilePath} cannot be opened ({main.Failure}); kept as {setAside}");

        var backup = ReadCandidate(settings.BackupPath, codec, data);
        string? backupSetAside = null;
        if (backup.Status == CandidateStatus.Damaged)
        {
            backupSetAside = SetAside(settings.BackupPath, clock, log);
            blocked |= backupSetAside is null;
            log.Warning($"The backup {settings.BackupPath} cannot be opened either ({backup.Failure})");
        }

        var outcome = backup.Status == CandidateStatus.Loaded
            ? ArchiveOpenOutcome.RecoveredFromBackup
            : ArchiveOpenOutcome.NewGameAfterCorruptFile;
        log.Warning(outcome == ArchiveOpenOutcome.RecoveredFromBackup
            ? "The game continues from the backup archive"
            : "No usable backup archive; a new game starts");
        var report = new ArchiveLoadReport(outcome, main.Failure, setAside, backupSetAside, blocked);
        return new ArchiveStore(settings, codec, data, report, log);
    }

    /// <summary>
    /// Reads an archive without changing anything on disk (for checks and dumps). An absent or empty file is a failure
    /// here, since there is nothing to read.
    /// </summary>
    public static bool TryRead(string path, string password, out ArchiveData data, out string failure)
    {
        data = new ArchiveData(NullStorageLog.Instance);
        var candidate = ReadCandidate(path, new ArchiveCodec(password), data);
        failure = candidate.Status switch
        {
            CandidateStatus.Absent => $"no archive at {path}",
            CandidateStatus.Empty => $"the archive {path} is empty",
            _ => candidate.Failure,
        };
        return candidate.Status == CandidateStatus.Loaded;
    }

    /// <summary>Writes the whole in-memory archive to the file; false (and a logged error) when it could not.</summary>
    public bool Write()
    {
        if (LoadReport.WritesBlocked)
        {
            _log.Error($"The archive {Settings.FilePath} is not written: a damaged file could not be moved aside");
            return false;
        }

        byte[] bytes;
        try
        {
            bytes = _codec.Encode(Data.Entries);
        }
        catch (System.Security.Cryptography.CryptographicException exception)
        {
            _log.Error($"The archive could not be encrypted: {exception.Message}");
            return false;
        }

        var failure = AtomicFile.TryWrite(Settings.FilePath, bytes, Settings.BackupPath, BeforeCommit);
        if (failure is not null)
        {
            _log.Error($"The archive {Settings.FilePath} could not be written: {failure}");
            return false;
        }

        return true;
    }

    private static Candidate ReadCandidate(string path, ArchiveCodec codec, ArchiveData into)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return new Candidate(CandidateStatus.Absent, string.Empty);
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new Candidate(CandidateStatus.Damaged, $"the file cannot be read: {exception.Message}");
        }

        if (bytes.Length == 0)
        {
            return new Candidate(CandidateStatus.Empty, string.Empty);
        }

        if (!codec.TryDecode(bytes, out var entries, out var failure))
        {
            return new Candidate(CandidateStatus.Damaged, failure);
        }

        into.ReplaceWith(entries);
        return new Candidate(CandidateStatus.Loaded, string.Empty);
    }

    private static string? SetAside(string path, IClock clock, IStorageLog log)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}{CorruptInfix}{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            return Path.GetFileName(target);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move {path} aside: {exception.Message}");
            return null;
        }
    }

    private enum CandidateStatus
    {
        Absent,
        Empty,
        Loaded,
        Damaged,
    }

    private readonly record struct Candidate(CandidateStatus Status, string Failure);
}
