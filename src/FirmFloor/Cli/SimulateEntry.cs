/*
 * Plays the game without a window for a given number of days and prints a line for each finished
 * day. Run checks the arguments, settles the seed, content and data folder, claims that folder and
 * hands the options to Simulate, which drives the Simulator and then writes the optional CSV.
 * Mistakes in the arguments end in Usage.Fail, while later failures write a line starting with
 * "simulate: " and return ExitCodes.Failure. The claim on the folder has to end before a temporary
 * folder is deleted, so the order of the blocks in Run matters.
 */
using System.Globalization;
using System.Text;
using FirmFloor.Engine.Storage;
using FirmFloor.Game.App.Simulation;

namespace FirmFloor.Cli;

/// <summary>"simulate": the whole game headless at full speed, one line per finished day.</summary>
internal static class SimulateEntry
{
    public static CommandEntry Entry { get; } = new(
        "simulate",
        "simulate --days N [--seed S] [--autoplay] [--data-dir D] [--csv F] [--content DIR] [--log [debug]]\n"
        + "                     headless days at full speed (N up to 3650)",
        Run);

    private static readonly string[] _valueOptions = ["days", "seed", "data-dir", "csv", "content"];
    private static readonly string[] _flags = ["autoplay", "log"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        if (OptionReader.ReadOrStop(context, args, _valueOptions, _flags, out var options) is { } stop)
        {
            return stop;
        }

        if (options.Positionals.Count > 0)
        {
            return Usage.Fail(context, $"unknown argument '{options.Positionals[0]}'");
        }

        // A missing --days ends here as well as a value out of range, so 0 and 3651 are both usage
        // errors.
        if (!GameRunOptions.TryReadDay(options.Value("days"), out var days))
        {
            return Usage.Fail(context, $"simulate needs --days N with N from 1 to {GameRunOptions.MaxDays}");
        }

        // The seed stays 1 without --seed. A leading sign is accepted, so "-5" works, but spaces,
        // separators and numbers beyond the int range are refused.
        var seed = 1;
        if (options.Value("seed") is { } seedText && !int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
        {
            return Usage.Fail(context, $"bad seed '{seedText}' (a whole number)");
        }

        if (GameRunOptions.ContentDirectory(options, context, out var contentProblem) is not { } content)
        {
            context.Error.WriteLine("simulate: " + contentProblem);
            return ExitCodes.Failure;
        }

        // Without a folder the simulation plays a new game in a folder of its own, never the player's save.
        var requested = options.Value("data-dir");
        var dataDirectory = requested != null ? Path.GetFullPath(requested) : Directory.CreateTempSubdirectory("firmfloor-simulate-").FullName;
        if (DataDirectoryLocator.Ensure(dataDirectory) is { } reason)
        {
            context.Error.WriteLine($"simulate: cannot use the data folder {dataDirectory}: {reason}");
            return ExitCodes.Failure;
        }

        // The claim lives inside the try block, so it is disposed on leaving that block and before
        // the finally block deletes the folder it refers to.
        try
        {
            using var owner = DataDirectoryLocator.Claim(dataDirectory, context.Error, "simulate: ");
            if (owner is null)
            {
                return ExitCodes.Failure;
            }

            var simulation = new SimulationOptions(days, dataDirectory, content, seed, options.Has("autoplay"))
            {
                ArchivePassword = GameRunOptions.ArchivePassword(context),
                Log = TerminalLog.For(options, context.Error),
            };
            return Simulate(context, simulation, options.Value("csv"));
        }
        finally
        {
            // A requested folder keeps its save, so a later run on it goes on from there: after
            // two days the next line is day 3.
            if (requested == null)
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
        }
    }

    /// <summary>
    /// Returns Failure when the run throws InvalidOperationException, a save failed or the CSV
    /// cannot be written; other exceptions pass to the caller.
    /// </summary>
    private static int Simulate(CommandContext context, SimulationOptions options, string? csvPath)
    {
        var simulator = new Simulator(options);
        var saveFailed = false;
        try
        {
            simulator.Run(
                day => context.Output.WriteLine(day.ToLine()),
                failure =>
                {
                    // Only noted here, so that the CSV is still written once Run returns; the flag
                    // turns the exit code into Failure afterwards.
                    saveFailed = true;
                    context.Error.WriteLine($"simulate: the game could not be saved in {options.DataDirectory}: {failure}");
                });
        }
        catch (InvalidOperationException exception)
        {
            context.Error.WriteLine("simulate: " + exception.Message);
            return ExitCodes.Failure;
        }

        var exitCode = saveFailed ? ExitCodes.Failure : ExitCodes.Success;
        if (csvPath == null)
        {
            return exitCode;
        }

        // Rows end in "\n" on each platform, not in the platform's own line ending, so equal runs
        // give equal bytes.
        var csv = new StringBuilder().Append(DayRecord.CsvHeader).Append('\n');
        foreach (var day in simulator.Days)
        {
            csv.Append(day.ToCsv()).Append('\n');
        }

        if (AtomicFile.TryWrite(Path.GetFullPath(csvPath), Encoding.UTF8.GetBytes(csv.ToString())) is { } failure)
        {
            context.Error.WriteLine($"simulate: cannot write {csvPath}: {failure}");
            return ExitCodes.Failure;
        }

        return exitCode;
    }
}
