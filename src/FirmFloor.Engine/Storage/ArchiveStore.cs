using System.Globalization;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// The archive file and its in-memory copy. Opening never destroys a file: one that cannot be read (or is empty, or
/// is a folder) is moved aside as "&lt;name&gt;.corrupt-&lt;UTC time&gt;", then the last good copy is tried (also when the
/// file is missing), and only then a new game starts. A file locked with another password is left as it is and
/// never written over. Writes are atomic and keep the previous file as "&lt;name&gt;.bak".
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

    /// <summary>Why the last write failed; null when it succeeded or none was tried.</summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Runs just before the rename that commits a write; tests use it to simulate a crash there.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>
    /// Opens the archive, recovering as described on the type; <paramref name="stampClock"/> names set-aside files
    /// (the real time, also when the game runs on a simulated clock). Never throws for file problems.
    /// </summary>
    public static ArchiveStore Open(ArchiveSettings settings, IClock stampClock, IStorageLog log)
    {
        var codec = new ArchiveCodec(settings.Password ?? string.Empty, settings.KdfIterations);
        var data = new ArchiveData(log);
        if (string.IsNullOrEmpty(settings.Password))
        {
            log.Error($"No archive password is configured; the archive {settings.FilePath} is not opened nor written");
            return new ArchiveStore(settings, codec, data, Refused("no archive password is configured in the settings"), log);
        }

        var main = ReadCandidate(settings.FilePath, codec, data);
        if (main.Status == CandidateStatus.Loaded)
        {
            return new ArchiveStore(settings, codec, data, ArchiveLoadReport.Plain(ArchiveOpenOutcome.Opened), log);
        }

        var backup = ReadCandidate(settings.BackupPath, codec, data);
        if (main.Status is CandidateStatus.Absent or CandidateStatus.Empty && backup.Status is CandidateStatus.Absent or CandidateStatus.Empty)
        {
            return new ArchiveStore(settings, codec, data, ArchiveLoadReport.Plain(ArchiveOpenOutcome.NewGame), log);
        }

        if (backup.Status != CandidateStatus.Loaded
            && (main.Status == CandidateStatus.WrongPassword || backup.Status == CandidateStatus.WrongPassword))
        {
            var why = main.Status == CandidateStatus.WrongPassword ? main.Failure : backup.Failure;
            log.Error($"The archive {settings.FilePath} does not open with this build's password ({why}); it is kept as it is and not written");
            return new ArchiveStore(settings, codec, data, Refused(why), log);
        }

        return Recover(settings, codec, data, main, backup, stampClock, log);
    }

    /// <summary>
    /// Reads an archive without changing anything on disk (for checks and dumps). An absent or empty file is a failure
    /// here, since there is nothing to read.
    /// </summary>
    public static bool TryRead(string path, string? password, out ArchiveData data, out string failure)
    {
        data = new ArchiveData(NullStorageLog.Instance);
        if (string.IsNullOrEmpty(password))
        {
            failure = "no archive password is configured in the settings";
            return false;
        }

        var candidate = ReadCandidate(path, new ArchiveCodec(password), data);
        failure = candidate.Status switch
        {
            CandidateStatus.Absent => $"no archive at {path}",
            CandidateStatus.Empty => $"the archive {path} is empty",
            _ => candidate.Failure,
        };
        return candidate.Status == CandidateStatus.Loaded;
    }

    /// <summary>
    /// Puts the encoded archive on disk; null for the atomic write with a backup. Set it before the first write; it
    /// may be called from a writer thread.
    /// </summary>
    public IArchiveFileWriter? FileWriter { get; set; }

    /// <summary>
    /// Writes the whole in-memory archive to the file; false (with <see cref="WriteFailure"/> and a logged error) when
    /// it could not. A failed write leaves no temp file behind; the next write tries again.
    /// </summary>
    public bool Write() => RecordOutcome(WriteRefusal() ?? WriteEntries(Data.Entries));

    /// <summary>
    /// Takes the outcome of a write done elsewhere (<see cref="ArchiveWriteQueue"/>): null for a success. Sets
    /// <see cref="WriteFailure"/> and logs a failure; true for a success.
    /// </summary>
    public bool RecordOutcome(string? failure)
    {
        WriteFailure = failure;
        if (failure is not null)
        {
            _log.Error($"The archive {Settings.FilePath} is not written: {failure}");
        }

        return failure is null;
    }

    /// <summary>Why this store may not write at all (its file was refused or could not be moved aside); null when it may.</summary>
    internal string? WriteRefusal()
    {
        if (!LoadReport.WritesBlocked)
        {
            return null;
        }

        return LoadReport.Outcome == ArchiveOpenOutcome.Refused
            ? $"the archive is kept untouched: {LoadReport.Failure}"
            : "a damaged archive file could not be moved aside";
    }

    // Encodes and writes the map; safe on a writer thread as long as writes do not overlap.
    internal string? WriteEntries(IReadOnlyDictionary<string, StoredValue> entries) => WriteEncoded(() => _codec.Encode(entries));

    // Encodes and writes a snapshot of the map (sorting it in place), as WriteEntries does.
    internal string? WriteSnapshot(KeyValuePair<string, StoredValue>[] snapshot) => WriteEncoded(() => _codec.EncodeSnapshot(snapshot));

    private string? WriteEncoded(Func<byte[]> encode)
    {
        byte[] bytes;
        try
        {
            bytes = encode();
        }
        catch (System.Security.Cryptography.CryptographicException exception)
        {
            return $"the archive could not be encrypted: {exception.Message}";
        }

        return FileWriter is { } writer
            ? writer.Write(Settings.FilePath, bytes, Settings.BackupPath)
            : AtomicFile.TryWrite(Settings.FilePath, bytes, Settings.BackupPath, BeforeCommit);
    }

    private static ArchiveStore Recover(
        ArchiveSettings settings,
        ArchiveCodec codec,
        ArchiveData data,
        Candidate main,
        Candidate backup,
        IClock stampClock,
        IStorageLog log)
    {
        // A missing file has nothing to set aside; an empty one is moved too, so the next write cannot copy it over the backup.
        string? setAside = null;
        var blocked = false;
        var failure = main.Status switch
        {
            CandidateStatus.Absent => "the archive file is missing",
            CandidateStatus.Empty => "the archive file is empty",
            _ => main.Failure,
        };
        if (main.Status != CandidateStatus.Absent)
        {
            setAside = SetAside(settings.FilePath, stampClock, log);
            blocked = setAside is null;
            log.Warning(blocked
                ? $"The archive {settings.FilePath} cannot be opened ({failure}) nor moved aside; it will not be written this session"
                : $"The archive {settings.FilePath} cannot be opened ({failure}); kept as {setAside}");
        }
        else
        {
            log.Warning($"The archive {settings.FilePath} is missing");
        }

        string? backupSetAside = null;
        if (backup.Status == CandidateStatus.Damaged)
        {
            backupSetAside = SetAside(settings.BackupPath, stampClock, log);
            blocked |= backupSetAside is null;
            log.Warning($"The backup {settings.BackupPath} cannot be opened either ({backup.Failure})");
        }

        var outcome = backup.Status == CandidateStatus.Loaded
            ? ArchiveOpenOutcome.RecoveredFromBackup
            : ArchiveOpenOutcome.NewGameAfterCorruptFile;
        log.Warning(outcome == ArchiveOpenOutcome.RecoveredFromBackup
            ? "The game continues from the backup archive"
            : "No usable backup archive; a new game starts");
        return new ArchiveStore(settings, codec, data, new ArchiveLoadReport(outcome, failure, setAside, backupSetAside, blocked), log);
    }

    private static ArchiveLoadReport Refused(string why) => new(ArchiveOpenOutcome.Refused, why, null, null, WritesBlocked: true);

    private static Candidate ReadCandidate(string path, ArchiveCodec codec, ArchiveData into)
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(path))
            {
                return new Candidate(CandidateStatus.Damaged, "a folder stands where the file should be");
            }

            if (!File.Exists(path))
            {
                return new Candidate(CandidateStatus.Absent, string.Empty);
            }

            bytes = ReadSharingReplacement(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new Candidate(CandidateStatus.Damaged, $"the file cannot be read: {exception.Message}");
        }

        if (bytes.Length == 0)
        {
            return new Candidate(CandidateStatus.Empty, string.Empty);
        }

        var status = codec.Decode(bytes, out var entries, out var failure);
        if (status != ArchiveDecodeStatus.Opened)
        {
            return new Candidate(status == ArchiveDecodeStatus.WrongPassword ? CandidateStatus.WrongPassword : CandidateStatus.Damaged, failure);
        }

        into.ReplaceWith(entries);
        return new Candidate(CandidateStatus.Loaded, string.Empty);
    }

    private static string? SetAside(string path, IClock clock, IStorageLog log)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}{CorruptInfix}{stamp}-{n}";
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }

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
        WrongPassword,
    }

    private readonly record struct Candidate(CandidateStatus Status, string Failure);

    // A reader such as `save dump` must not stop a running game from renaming its next save over this file (Windows
    // refuses to replace a file held open without delete sharing).
    private static byte[] ReadSharingReplacement(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
