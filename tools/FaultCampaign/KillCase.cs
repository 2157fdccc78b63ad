using System.Diagnostics;
using System.Globalization;
using FirmFloor.Engine.Storage;

namespace FirmFloor.FaultCampaign;

/// <summary>
/// One kill: "simulate" plays on from the good save and is killed (SIGKILL, no chance to tidy up) either at a random
/// moment or the instant a save starts writing its temp file. Afterwards a save must still open on a day no earlier
/// than the one it started from, and the game must start on what is left.
/// </summary>
public static class KillCase
{
    private const int Days = 2;
    private static readonly TimeSpan _runLimit = TimeSpan.FromSeconds(180);

    public static CaseOutcome Run(BaseSave good, int seed, bool atSave, string firmfloor, CampaignSetting setting)
    {
        var folder = Path.Combine(setting.WorkRoot, $"kill-{seed}");
        Directory.CreateDirectory(folder);
        try
        {
            good.CopyTo(folder);
            var random = new Random(seed);
            var (ended, exitCode, error) = KillWhile(folder, firmfloor, seed, atSave ? null : TimeSpan.FromMilliseconds(random.Next(200, 12_000)));
            if (!ended)
            {
                return new CaseOutcome(CaseResult.Hung, false, "simulate did not end in its time");
            }

            if (exitCode is { } code && code != 0)
            {
                return new CaseOutcome(CaseResult.Crashed, false, $"simulate ended with {code}: {error}");
            }

            var day = SaveOnDisk.Day(folder, setting.Password);
            if (day < good.MainDay)
            {
                return new CaseOutcome(CaseResult.NewGame, true, day == 0 ? "no save opens after the kill" : $"the save went back to day {day} from {good.MainDay}");
            }

            return Bounded.Run(setting.CaseLimit, () =>
            {
                var session = GameSession.Play(folder, setting.ContentDirectory, setting.Password, seed, frames: 0);
                var result = session.Archive switch
                {
                    ArchiveOpenOutcome.Opened => CaseResult.Opened,
                    ArchiveOpenOutcome.RecoveredFromBackup => CaseResult.RecoveredFromBackup,
                    ArchiveOpenOutcome.Refused => CaseResult.Refused,
                    _ => CaseResult.NewGame,
                };
                var lost = result == CaseResult.NewGame || session.DayAtStart < good.MainDay;
                return new CaseOutcome(result, lost, session.LoadFailure ?? $"restarted on day {session.DayAtStart}");
            });
        }
        finally
        {
            FolderFiles.Remove(folder);
        }
    }

    // Null delay: kill the moment a temp file of a save appears. Returns whether the process ended in time, and its
    // exit code when it ended by itself.
    private static (bool Ended, int? ExitCode, string Error) KillWhile(string folder, string firmfloor, int seed, TimeSpan? delay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { firmfloor, "simulate", "--days", Days.ToString(CultureInfo.InvariantCulture), "--autoplay", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", folder })
        {
            start.ArgumentList.Add(argument);
        }

        using var watcher = new FileSystemWatcher(folder, "*" + AtomicFile.TempSuffix);
        using var saving = new ManualResetEventSlim();
        watcher.Created += (_, _) => saving.Set();
        watcher.EnableRaisingEvents = delay is null;
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        var killed = delay is { } wait ? !process.WaitForExit(wait) : WaitForSave(process, saving);
        if (killed)
        {
            process.Kill(entireProcessTree: true);
        }

        var ended = process.WaitForExit(_runLimit);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
            return (false, null, string.Empty);
        }

        return (true, killed ? null : process.ExitCode, error.Wait(TimeSpan.FromSeconds(5)) ? error.Result : string.Empty);
    }

    private static bool WaitForSave(Process process, ManualResetEventSlim saving)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < _runLimit)
        {
            if (saving.Wait(TimeSpan.FromMilliseconds(20)))
            {
                return true;
            }

            if (process.HasExited)
            {
                return false;
            }
        }

        return true;
    }
}
