/*
 * Runs the game in a window for a player. Run refuses bad arguments before it creates anything,
 * then makes the data folder, claims it, builds the game and hands it to the window host. The
 * claim is held until Run returns, so it spans the whole session and the save report after it.
 * When another game holds the folder, a small notice window opens instead and the command fails.
 */
using FirmFloor.Engine.Raylib.Hosting;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core;
using FirmFloor.Game.App;

namespace FirmFloor.Cli;

/// <summary>"play": the game in a window.</summary>
internal static class PlayCommand
{
    public static CommandEntry Entry { get; } = new(
        "play",
        "[play] [--data-dir D] [--lang en|zh] [--log [debug]] [--size WxH] [--content DIR]   the game in a window (the default)",
        Run);

    private static readonly string[] _valueOptions = ["data-dir", "lang", "size", "content"];
    private static readonly string[] _flags = ["log"];

    private static int Run(CommandContext context, IReadOnlyList<string> args)
    {
        // A null result means go on; help yields 0, which the pattern also matches, so it stops
        // here with success.
        if (OptionReader.ReadOrStop(context, args, _valueOptions, _flags, out var options) is { } stop)
        {
            return stop;
        }

        // The reader takes only --help and -h as help, so "play help" arrives here as a positional
        // and is refused.
        if (options.Positionals.Count > 0)
        {
            return Usage.Fail(context, $"unknown argument '{options.Positionals[0]}'");
        }

        var language = options.Value("lang");
        if (language is not (null or "en" or "zh"))
        {
            return Usage.Fail(context, $"unknown language '{language}' (en or zh)");
        }

        // The default stands when --size is absent, because TryParse runs only for a given value.
        var size = WindowSize.Default;
        if (options.Value("size") is { } sizeText && !WindowSize.TryParse(sizeText, out size))
        {
            return Usage.Fail(context, $"bad window size '{sizeText}' (WxH, from 320x240)");
        }

        if (GameRunOptions.ContentDirectory(options, context, out var contentProblem) is not { } content)
        {
            context.Error.WriteLine("firmfloor: " + contentProblem);
            return ExitCodes.Failure;
        }

        // Ensure comes before Claim, so the claim is made on a folder that exists.
        var dataDirectory = DataDirectoryLocator.Resolve(options.Value("data-dir"), context.Platform);
        if (DataDirectoryLocator.Ensure(dataDirectory) is { } reason)
        {
            context.Error.WriteLine($"firmfloor: cannot use the data folder {dataDirectory}: {reason}");
            return ExitCodes.Failure;
        }

        // A second game on the same folder would interleave its saves with the first one's.
        using var owner = DataDirectoryLocator.Claim(dataDirectory, context.Error, "firmfloor: ");
        // Claim has already written the reason to standard error, so only the window is left to
        // show.
        if (owner is null)
        {
            ShowFolderInUse(context, dataDirectory, content, language);
            return ExitCodes.Failure;
        }

        var log = options.Has("log");
        var gameLog = TerminalLog.For(options, context.Error);
        var game = new FirmFloorApp(new GameOptions(dataDirectory, content, language, log, ArchivePassword: GameRunOptions.ArchivePassword(context), ArchiveWritesInBackground: true))
        {
            ConfigureContext = game => game.LogOutput = gameLog,
        };
        // SizeIsExplicit is passed separately because the width and height alone cannot tell a
        // default from a --size that asks for the same numbers.
        var host = new RaylibWindowHost(new RaylibWindowOptions
        {
            Width = size.Width,
            Height = size.Height,
            PreferencesPath = Path.Combine(dataDirectory, StoredPreferences.FileName),
            SizeIsExplicit = options.Value("size") is not null,
            ScreenshotDirectory = Path.Combine(dataDirectory, "screenshots"),
            Error = context.Error,
            Log = log ? context.Error : null,
            NativeDetail = TerminalLog.WantsDetail(options),
        });
        var exitCode = host.Run(game);
        // Save failures are read only after the session has ended. One failed save turns an exit
        // code of 0 into 1, and also replaces the host's own code.
        return SaveFailureReport.Write(context, game, dataDirectory) ?? exitCode;
    }

    // A player who started the game from the desktop has no console to read: the window tells them instead. It keeps
    // no placement and takes no screenshots, so nothing is written into the other game's folder.
    private static void ShowFolderInUse(CommandContext context, string dataDirectory, string content, string? language)
    {
        // Without a display, the line on standard error is the whole notice.
        if (!RaylibWindowHost.HasDisplay())
        {
            return;
        }

        new RaylibWindowHost(new RaylibWindowOptions
        {
            Width = 640,
            Height = 200,
            Error = context.Error,
            Silent = true,
        }).Run(new FolderInUseNotice(dataDirectory, content, language));
    }
}
