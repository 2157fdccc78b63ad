using FirmFloor.Rules.Assets;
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
        Assert.Equal("UIRoot", roots[0]);
        Assert.Subset(roots.ToHashSet(), new HashSet<string> { "Scene", "[WayManager]" });
        Assert.Equal(EnumUIState.NotLoaded, game.Read(UIModule.GetUI<LoadingUI>)!.State);
    }

    [Theory]
    [InlineData("WorkerTemplate", "[{\"Key\": 1,", "WorkerTemplate")]
    [InlineData("GlobalTemplate", null, "GlobalTemplate")]
    [InlineData("LocalizationTemplate", "{}", "LocalizationTemplate")]
    public void A_table_that_fails_keeps_the_loading_screen_up_with_the_error_shown(string table, string? text, string expected)
    {
        using var content = new ContentCopy();
        content.Replace(Path.Combine("tables", table + ".json"), text);
        using var game = new TestGame(contentDirectory: content.Root);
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
    public void A_game_scene_that_cannot_be_read_stops_loading_with_the_error_shown()
    {
        using var content = new ContentCopy();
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
            Root = Directory.CreateTempSubdirectory("firmfloor-content-").FullName;
            foreach (var file in Directory.EnumerateFiles(TestGame.ContentDirectory, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(Root, Path.GetRelativePath(TestGame.ContentDirectory, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }

        public string Root { get; }

        /// <summary>Writes <paramref name="text"/> over the file, or deletes it when null.</summary>
        public void Replace(string relativePath, string? text)
        {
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
