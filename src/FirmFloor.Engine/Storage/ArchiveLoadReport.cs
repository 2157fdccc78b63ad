namespace FirmFloor.Engine.Storage;

/// <summary>What happened when the archive was opened.</summary>
/// <param name="Outcome">Opened, recovered from the backup, or a new game (plain or after a damaged file).</param>
/// <param name="Failure">Why the archive could not be opened; empty when it opened or was absent.</param>
/// <param name="SetAsideFileName">Name (without folder) the damaged archive was moved to, e.g. "firm.sav.corrupt-20260105T080000Z"; null when none was.</param>
/// <param name="SetAsideBackupName">Name the damaged backup was moved to; null when none was.</param>
/// <param name="WritesBlocked">True when a damaged file could not be moved aside; the archive is then never written, so it is not lost.</param>
public sealed record ArchiveLoadReport(
    ArchiveOpenOutcome Outcome,
    string Failure,
    string? SetAsideFileName,
    string? SetAsideBackupName,
    bool WritesBlocked)
{
    /// <summary>A report for an archive that opened or was absent.</summary>
    public static ArchiveLoadReport Plain(ArchiveOpenOutcome outcome) => new(outcome, string.Empty, null, null, false);
}
