using FirmFloor.Engine.Storage;
using FirmFloor.Game.App.Simulation;

namespace FirmFloor.FaultCampaign;

/// <summary>A firm played for a few days: its save and the backup one save older, the good files every case starts from.</summary>
public sealed record BaseSave(byte[] Main, byte[] Backup, int MainDay, int BackupDay)
{
    /// <summary>
    /// Plays <paramref name="days"/> days of a new firm in a folder of its own; the backup is the save one day older,
    /// so a game that resumes it shows on which day it went on.
    /// </summary>
    public static BaseSave Make(string contentDirectory, string password, int days, string workRoot)
    {
        var folder = Path.Combine(workRoot, "base");
        Directory.CreateDirectory(folder);
        Play(days - 1);
        var backup = File.ReadAllBytes(Path.Combine(folder, "firm.sav"));
        Play(1);
        var main = File.ReadAllBytes(Path.Combine(folder, "firm.sav"));
        FolderFiles.Remove(folder);
        return new BaseSave(main, backup, DayOf(main, password), DayOf(backup, password));

        void Play(int count) =>
            new Simulator(new SimulationOptions(count, folder, contentDirectory, Seed: 11, Autoplay: true) { ArchivePassword = password }).Run();
    }

    /// <summary>The day a save file is on; 0 when it does not open.</summary>
    public static int DayOf(byte[] file, string password)
    {
        var path = Path.Combine(Path.GetTempPath(), "firmfloor-day-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllBytes(path, file);
            return ArchiveStore.TryRead(path, password, out var data, out _) ? data.Get("ElapsedDays", 1) : 0;
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Puts the good save and its backup into <paramref name="folder"/>.</summary>
    public void CopyTo(string folder)
    {
        File.WriteAllBytes(Path.Combine(folder, "firm.sav"), Main);
        File.WriteAllBytes(Path.Combine(folder, "firm.sav.bak"), Backup);
    }
}
