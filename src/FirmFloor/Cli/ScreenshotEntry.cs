/*
 * Takes a single picture of the game without a player. ReadRequest turns the options into a
 * request, Run picks and claims the data folder, and Shoot runs a ScreenshotSession around the
 * game in a window host with a manual clock. The host and the session share that session's Play
 * state: it tells the host when to fast-forward, and afterwards tells Shoot what failed or which
 * moment was reached. A folder made for the run is deleted at the end, whatever the outcome.
 */
using System.Globalization;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Raylib.Hosting;
using FirmFloor.Rules.Core;
using FirmFloor.Game.App;
using FirmFloor.Game.App.Playing;

namespace FirmFloor.Cli;

/// <summary>
/// "screenshot": plays the game in a window on a manual clock, fast-forwarded, from the save in the data folder (a new
/// game in a throwaway folder when none is given, never the player's save) up to a day and minute, opens a screen
/// when asked and writes one PNG of the window. The session ends like a normal one, so the save is written.
/// </summary>
internal static class ScreenshotEntry
{
    public static CommandEntry Entry { get; } = new(
        "screenshot",
        "screenshot --out F [--data-dir D] [--day N] [--minute M] [--screen NAME] [--lang L] [--seed S] [--log [debug]] [--size WxH] [--content DIR]\n"
        + "                     plays up to day N at minute M (510 = 08:30) and writes one PNG of the window",
        Run);

    private static readonly string[] _valueOptions = ["out", "data-dir", "day", "minute", "screen", "lang", "size", "seed", "content"];
    private static readonly string[] _flags = ["log"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        if (OptionReader.ReadOrStop(context, args, _valueOptions, _flags, out var options) is { } stop)
        {
            return stop;
        }

        // Option mistakes end in usage, while the folder problems further down end in a plain
        // failure.
        if (ReadRequest(options, out var requestProblem) is not { } request)
        {
            return Usage.Fail(context, requestProblem);
        }

        if (GameRunOptions.ContentDirectory(options, context, out var contentProblem) is not { } content)
        {
            context.Error.WriteLine("firmfloor: " + contentProblem);
            return ExitCodes.Failure;
        }

        // Decided once, because it governs both which folder is used and whether the finally block
        // deletes it. A folder named with --data-dir must never be deleted.
        var throwaway = options.Value("data-dir") is null;
        var dataDirectory = throwaway
            ? Directory.CreateTempSubdirectory("firmfloor-screenshot-").FullName
            : DataDirectoryLocator.Resolve(options.Value("data-dir"), context.Platform);
        // The temporary folder already exists here, so every early return has to pass through the
        // finally block. The claim is scoped to the try block and is therefore released before the
        // folder is deleted.
        try
        {
            if (DataDirectoryLocator.Ensure(dataDirectory) is { } reason)
            {
                context.Error.WriteLine($"firmfloor: cannot use the data folder {dataDirectory}: {reason}");
                return ExitCodes.Failure;
            }

            using var owner = DataDirectoryLocator.Claim(dataDirectory, context.Error, "firmfloor: ");
            if (owner is null)
            {
                return ExitCodes.Failure;
            }

            // The content folder joins the request only now, since ReadRequest sees the options
            // but not the platform that supplies the default folder.
            return Shoot(context, request with { Content = content }, dataDirectory, TerminalLog.For(options, context.Error), TerminalLog.WantsDetail(options));
        }
        finally
        {
            if (throwaway)
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
        }
    }

    private static int Shoot(CommandContext context, ScreenshotRequest request, string dataDirectory, TextWriter? gameLog, bool nativeDetail)
    {
        // Logging counts as on exactly when there is a writer for it, so the game and the host
        // agree.
        var log = gameLog is not null;
        var game = new FirmFloorApp(new GameOptions(dataDirectory, request.Content, request.Language, log, request.Seed, GameRunOptions.ArchivePassword(context), ArchiveWritesInBackground: true))
        {
            ConfigureContext = game => game.LogOutput = gameLog,
        };
        // The host runs this session rather than the game itself; the game stays at hand for its
        // save failures.
        var session = new ScreenshotSession(game, request.Target, request.OutputPath, request.Screen);

        // The manual clock starts at the real moment, so time away from the save counts as it does for a player.
        var now = new SystemClock().UtcNow;
        // The offset is taken for this very moment, so daylight saving time in force now is
        // included. FastForward is a delegate, so its answer can change while the session plays.
        var host = new RaylibWindowHost(new RaylibWindowOptions
        {
            Width = request.Size.Width,
            Height = request.Size.Height,
            FixedStep = new FixedStepFrames
            {
                Clock = new ManualClock(now, TimeZoneInfo.Local.GetUtcOffset(now)),
                FastForward = () => session.Play.IsFastForwarding,
            },
            Error = context.Error,
            Log = log ? context.Error : null,
            NativeDetail = nativeDetail,
            Silent = true,
        });

        // The checks below run in order and the first failure decides the message. Any host code
        // other than 0 becomes 1.
        if (host.Run(session) != ExitCodes.Success)
        {
            return ExitCodes.Failure;
        }

        // A failed save fails the command even if the picture was written.
        if (SaveFailureReport.Write(context, game, dataDirectory) is { } saveFailed)
        {
            return saveFailed;
        }

        // Tested before the missing file below, because this reason says why there is no picture.
        if (session.Play.Failure is { } failure)
        {
            context.Error.WriteLine("firmfloor: screenshot not taken: " + failure);
            return ExitCodes.Failure;
        }

        // A session that ended without failure does not prove a file exists, so the host's list
        // must contain the absolute path made in ReadRequest.
        if (!host.SavedScreenshots.Contains(request.OutputPath))
        {
            context.Error.WriteLine("firmfloor: screenshot not written: " + request.OutputPath);
            return ExitCodes.Failure;
        }

        // The moment comes from the session, not the request, where day and minute may both be
        // null. The invariant culture keeps the line the same on every machine.
        if (session.Play.Target is { } target)
        {
            context.Output.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{request.OutputPath}: day {target.Day} {PlayTarget.ClockText(target.Minute)}"));
        }

        return ExitCodes.Success;
    }

    /// <summary>
    /// Returns null exactly when problem is not empty.
    /// </summary>
    private static ScreenshotRequest? ReadRequest(ParsedOptions options, out string problem)
    {
        var size = WindowSize.Default;
        var language = options.Value("lang");
        int? day = null;
        int? minute = null;
        int? seed = null;
        // The chain stops at the first mistake, so a single problem is reported. It also fills
        // size, day, minute and seed on the way, so the order matters: PlayTarget comes last, when
        // day and minute have been read. With --day 3651 the limit of 3650 refuses it; without
        // --day the value is null, the comparison is false and the check passes. Zero and negative
        // days pass this limit too and are left to PlayTarget.Problem.
        problem = options.Positionals.Count > 0 ? $"unknown argument '{options.Positionals[0]}'"
            : options.Value("out") is null ? "screenshot needs --out F (the PNG to write)"
            : language is not (null or "en" or "zh") ? $"unknown language '{language}' (en or zh)"
            : options.Value("size") is { } sizeText && !WindowSize.TryParse(sizeText, out size) ? $"bad window size '{sizeText}' (WxH, from 320x240)"
            : !TryReadNumber(options.Value("day"), out day) || day > GameRunOptions.MaxDays ? $"bad --day '{options.Value("day")}' (a whole number up to {GameRunOptions.MaxDays})"
            : !TryReadNumber(options.Value("minute"), out minute) ? $"bad --minute '{options.Value("minute")}' (a whole number)"
            : !TryReadNumber(options.Value("seed"), out seed) ? $"bad --seed '{options.Value("seed")}' (a whole number)"
            : new PlayTarget(day, minute).Problem() ?? string.Empty;
        // The option out cannot be null here, as the chain above has refused that case.
        return problem.Length == 0
            ? new ScreenshotRequest(Path.GetFullPath(options.Value("out")!), new PlayTarget(day, minute), options.Value("screen"), language, size, seed, string.Empty)
            : null;
    }

    /// <summary>
    /// An absent option is valid and gives true with null; false means text that is not a number.
    /// </summary>
    private static bool TryReadNumber(string? text, out int? value)
    {
        value = null;
        if (text is null)
        {
            return true;
        }

        // A leading sign is accepted, so "-5" reads as -5, but "1,000", " 5" and numbers beyond
        // the int range are refused.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }

        value = number;
        return true;
    }

    // A fixed seed makes two shots of the same save at the same moment the same picture.
    private sealed record ScreenshotRequest(string OutputPath, PlayTarget Target, string? Screen, string? Language, WindowSize Size, int? Seed, string Content);
}
