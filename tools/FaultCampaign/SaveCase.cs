using FirmFloor.Engine.Storage;

namespace FirmFloor.FaultCampaign;

/// <summary>One damaged save: the game starts on it (with or without the good backup), plays a little and quits.</summary>
public static class SaveCase
{
    private const int PlayedFrames = 600;

    public static CaseOutcome Run(BaseSave good, SaveDamageKind kind, int seed, bool withBackup, CampaignSetting setting)
    {
        var folder = Path.Combine(setting.WorkRoot, $"save-{kind}-{seed}");
        Directory.CreateDirectory(folder);
        try
        {
            var random = new Random(seed);
            SaveDamage.Apply(kind, good.Main, folder, setting.Password, random);
            if (withBackup)
            {
                File.WriteAllBytes(Path.Combine(folder, "firm.sav.bak"), good.Backup);
            }

            // The damaged file must stay somewhere in the folder; the firm must go on from the newest good save.
            var damaged = FolderFiles.Digests(folder);
            damaged.Remove(FolderFiles.Digest([]));
            damaged.Remove(FolderFiles.Digest(good.Backup));
            var untouched = FolderFiles.Digests(folder);
            return Bounded.Run(setting.CaseLimit, () =>
            {
                var session = GameSession.Play(folder, setting.ContentDirectory, setting.Password, seed, PlayedFrames);
                var after = FolderFiles.Digests(folder);
                var result = session.Archive switch
                {
                    ArchiveOpenOutcome.Opened => CaseResult.Opened,
                    ArchiveOpenOutcome.RecoveredFromBackup => CaseResult.RecoveredFromBackup,
                    ArchiveOpenOutcome.Refused => CaseResult.Refused,
                    _ => CaseResult.NewGame,
                };
                var problem = result switch
                {
                    // A file that opened was not damaged as far as the game goes: newer saves may replace it.
                    not CaseResult.Opened when !damaged.IsSubsetOf(after) => "the damaged file is gone",
                    CaseResult.Refused when !untouched.IsSubsetOf(after) => "a refused save was changed",
                    CaseResult.RecoveredFromBackup when session.DayAtStart != good.BackupDay => $"resumed day {session.DayAtStart}, the backup is on day {good.BackupDay}",
                    CaseResult.NewGame when withBackup => "a new game although the good backup was there",
                    CaseResult.Opened or CaseResult.RecoveredFromBackup when SaveOnDisk.Day(folder, setting.Password) < session.DayAtStart => "the firm's save went back in days",
                    _ => null,
                };
                return new CaseOutcome(result, problem != null, problem ?? session.LoadFailure ?? $"went on from day {session.DayAtStart}");
            });
        }
        finally
        {
            FolderFiles.Remove(folder);
        }
    }
}
