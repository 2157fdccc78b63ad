using FirmFloor.Engine.Storage;

namespace FirmFloor.FaultCampaign;

/// <summary>What a player would find in a save folder after a case.</summary>
public static class SaveOnDisk
{
    /// <summary>The day of the save the game would open: the main file, else its backup; 0 when neither opens.</summary>
    public static int Day(string folder, string password)
    {
        foreach (var name in new[] { "firm.sav", "firm.sav" + ArchiveSettings.BackupSuffix })
        {
            if (ArchiveStore.TryRead(Path.Combine(folder, name), password, out var data, out _))
            {
                return data.Get("ElapsedDays", 1);
            }
        }

        return 0;
    }
}
