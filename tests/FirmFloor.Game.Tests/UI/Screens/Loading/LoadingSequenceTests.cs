/*
 * Checks the start of the game, from the loading screen to the game state, and the ways in which
 * broken content stops it. The good cases run TestGame on the normal content. The failing ones
 * make a ContentCopy, damage one file in it and start the game on that folder, then look for the
 * reason in LoadingState.Failure or on the loading screen. The damage has to be done before the
 * game is created, as loading reads the files from there.
 */
using FirmFloor.Game.App;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Validation;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Loading;

namespace FirmFloor.Game.Tests.UI.Screens.Loading;

public sealed class LoadingSequenceTests
{
    [Fact]
    public void The_headless_game_boots_through_the_loading_screen_into_the_game_state()
    {
        var shown = new List<int>();
        using var game = new TestGame();
        // Added before the run, or the first steps would be missed. Only progress reported while
        // the loading screen is Showing is kept, so the list is what a player could have seen: 1
        // to 100, each once and in order.
        game.Do(() => GameUIModule.AddMsgListener<LoadingProgressGameMessage>(m =>
        {
            if (UIModule.GetUI<LoadingUI>()!.State == EnumUIState.Showing)
            {
                shown.Add(m.Progress);
            }
        }));
        game.RunToGameState();

        // The texts table reports its step before the screen is open; the screen sees the main tables and the scene.
        Assert.Equal(Enumerable.Range(1, 100), shown);
        Assert.IsType<GameState>(game.Read(() => GameStateModule.CurrentState));
        Assert.Contains("Enter Game State", game.Log, StringComparison.Ordinal);
        var roots = game.Read(() => AssetLayer.CurrentStage!.Roots.Select(root => root.Name).ToList());
        // The first scene's application object and the platform services it starts come before the UI root.
        Assert.Equal(["_ZQLibraryHost_", "__Glimmer__Fold__Helper__", "__FACEBOOK_EVENT_HELPER__", "ExceptionHandler", "UIRoot"], roots.Take(5));
        // Assert.Subset takes the larger set first: the two names must be among the roots, at any
        // place.
        Assert.Subset(roots.ToHashSet(), new HashSet<string> { "Scene", "[WayManager]" });
        // Once the game state is reached, the loading screen is not just closed but unloaded.
        Assert.Equal(EnumUIState.NotLoaded, game.Read(UIModule.GetUI<LoadingUI>)!.State);
    }

    /// <summary>
    /// Three kinds of failure: JSON that breaks off, a file that is missing (null deletes it), and
    /// valid JSON that is not a usable table.
    /// </summary>
    [Theory]
    [InlineData("WorkerTemplate", "[{\"Key\": 1,", "WorkerTemplate")]
    [InlineData("GlobalTemplate", null, "GlobalTemplate")]
    [InlineData("LocalizationTemplate", "{}", "LocalizationTemplate")]
    public void A_table_that_fails_keeps_the_loading_screen_up_with_the_error_shown(string table, string? text, string expected)
    {
        // Declared before the game, so it is disposed after it and the folder is removed only when
        // the game has ended.
        using var content = new ContentCopy();
        content.Replace(Path.Combine("tables", table + ".json"), text);
        using var game = new TestGame(contentDirectory: content.Root);
        // A fixed number of steps, since the game state that RunToGameState waits for must never
        // come here.
        game.Runner.Step(300);

        Assert.IsType<LoadingState>(game.Read(() => GameStateModule.CurrentState));
        Assert.False(game.Runner.App.Main.IsInitializationFinished);
        var ui = game.Read(UIModule.GetUI<LoadingUI>)!;
        Assert.Equal(EnumUIState.Showing, ui.State);
        Assert.Contains(expected, ui.View!.ErrorText, StringComparison.Ordinal);
        Assert.StartsWith("The game data could not be loaded.", ui.View.ErrorText, StringComparison.Ordinal);
        Assert.Contains(expected, game.Read(() => LoadingState.Failure), StringComparison.Ordinal);
    }

    [Fact]
    public void The_content_check_at_loading_leaves_the_games_own_tables_in_place()
    {
        using var game = new TestGame(language: "zh");
        game.RunToGameState();

        // Both ways to reach the localization table must give one object; had the check left
        // tables of its own registered, they would differ. The game runs in Chinese so that a
        // language put back to a default would show too.
        Assert.Same(game.Read(() => GameContext.Get<GameConfigModule>()!.Configs.Localization), game.Read(GameContext.Get<LocalizationConfig>));
        Assert.Equal(SystemLanguage.Chinese, game.Read(() => LocalizationConfig.CurrentLanguage));
    }

    // A file, a text in it and what replaces it (null: the file is cut in half), and a line the check reports.
    public static TheoryData<string, string?, string, string> RejectedContent => new()
    {
        { "tables/UsebuildTemplate.json", "\"20004:60;20001:40\"", "\",20004:60\"", "UsebuildTemplate 1 BuildWeight" },
        { "tables/UsebuildTemplate.json", "\"20004:60;20001:40\"", "\"\"", "UsebuildTemplate 1 BuildWeight" },
        { "tables/UsebuildTemplate.json", "\"20004:60;20001:40\"", "\"20004:-60;20001:40\"", "has a negative weight" },
        { "tables/GlobalTemplate.json", "\"meetingProbability\", \"Goobal_num\": 25", "\"meetingProbability\", \"Goobal_num\": 250", "250 % is above 100 %" },
        { "skeletons/figure.json", null, "", "skeletons/figure.json" },
    };

    [Theory]
    [MemberData(nameof(RejectedContent))]
    public void Content_the_check_rejects_stops_loading_with_the_checks_own_lines(string file, string? find, string replacement, string expected)
    {
        using var content = new ContentCopy();
        var path = Path.Combine(content.Root, file);
        var text = File.ReadAllText(path);
        // A null find keeps the first half of the file, which breaks its JSON. Otherwise every
        // match is replaced, and a text that is not in the file leaves it unchanged, so find must
        // match the table's exact spelling and spacing.
        File.WriteAllText(path, find == null ? text[..(text.Length / 2)] : text.Replace(find, replacement, StringComparison.Ordinal));
        using var game = new TestGame(contentDirectory: content.Root);
        game.Runner.Step(300);

        var failure = game.Read(() => LoadingState.Failure);
        Assert.False(game.Runner.App.Main.IsInitializationFinished);
        Assert.NotNull(failure);
        // Asks for the row's own message first; the comparison below would also pass if the
        // checker returned no lines.
        Assert.Contains(expected, failure, StringComparison.Ordinal);
        // Runs the checker directly on the same damaged folder, so the failure shown must hold its
        // full report and not only the first line.
        Assert.All(new ContentChecker(GameComponents.CreateRegistry()).Check(content.Root), line => Assert.Contains(line, failure, StringComparison.Ordinal));
    }

    [Fact]
    public void A_game_scene_that_cannot_be_read_stops_loading_with_the_error_shown()
    {
        using var content = new ContentCopy();
        // The text is well-formed JSON, so it has to be refused when it is read as a scene, not by
        // the JSON parser.
        content.Replace(Path.Combine("scenes", "GameScene.json"), "{ \"roots\": [ { \"name\": \"Scene\", \"colour\": 1 } ] }");
        using var game = new TestGame(contentDirectory: content.Root);
        game.Runner.Step(300);

        Assert.IsType<LoadingState>(game.Read(() => GameStateModule.CurrentState));
        Assert.Contains("GameScene", game.Read(UIModule.GetUI<LoadingUI>)!.View!.ErrorText, StringComparison.Ordinal);
    }

    /// <summary>A throw-away copy of the game's content in which single files can be broken or removed.</summary>
    private sealed class ContentCopy : IDisposable
    {
        public ContentCopy()
        {
            // A new folder for each copy, so tests can break files without touching the shared
            // content or each other.
            Root = Directory.CreateTempSubdirectory("firmfloor-content-").FullName;
            foreach (var file in Directory.EnumerateFiles(TestGame.ContentDirectory, "*", SearchOption.AllDirectories))
            {
                // The relative path keeps the folder structure; CreateDirectory does nothing for a
                // folder that already exists, so it can be called for each file.
                var target = Path.Combine(Root, Path.GetRelativePath(TestGame.ContentDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public string Root { get; }

        /// <summary>Writes <paramref name="text"/> over the file, or deletes it when null.</summary>
        public void Replace(string relativePath, string? text)
        {
            // The path is relative to the copy's root and should name an existing content file:
            // deleting a missing file does nothing, and writing would create a new one.
            var path = Path.Combine(Root, relativePath);
            if (text == null)
            {
                File.Delete(path);
            }
            else
            {
                File.WriteAllText(path, text);
            }
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}
