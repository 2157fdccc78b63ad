using FirmFloor.Engine.Storage;

namespace FirmFloor.FaultCampaign;

/// <summary>
/// One broken content folder: the game starts on a good save with it and plays a working day. It must refuse the
/// content (loading stops with the reason) or play it; either way without a crash, a hang or a lost save.
/// </summary>
public static class ContentCase
{
    // A working day is at most about 3 000 frames at the campaign's step (hours up to 15), with its settlement.
    private const int PlayedFrames = 3200;

    public static CaseOutcome Run(BaseSave good, int seed, CampaignSetting setting, out string damage)
    {
        var root = Path.Combine(setting.WorkRoot, $"content-{seed}");
        var content = Path.Combine(root, "content");
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(content);
        Directory.CreateDirectory(data);
        try
        {
            damage = ContentDamage.Make(setting.ContentDirectory, content, new Random(seed));
            good.CopyTo(data);
            var untouched = FolderFiles.Digests(data);
            return Bounded.Run(setting.CaseLimit, () =>
            {
                var session = GameSession.Play(data, content, setting.Password, seed, PlayedFrames);
                // Refused content leaves the save alone; played content carries the firm on from its day.
                var kept = session.LoadFailure != null
                    ? untouched.IsSubsetOf(FolderFiles.Digests(data))
                    : SaveOnDisk.Day(data, setting.Password) >= good.MainDay;
                var result = session.LoadFailure != null ? CaseResult.Refused
                    : session.Archive == ArchiveOpenOutcome.Opened ? CaseResult.Opened
                    : CaseResult.NewGame;
                var detail = session.LoadFailure?.Split('\n').Skip(1).FirstOrDefault() ?? session.LoadFailure
                    ?? (session.Settled ? "played a day" : "played, but the day did not end");
                return new CaseOutcome(session.LoadFailure == null && !session.Settled ? CaseResult.Hung : result, !kept || result == CaseResult.NewGame, detail);
            });
        }
        finally
        {
            FolderFiles.Remove(root);
        }
    }
}
