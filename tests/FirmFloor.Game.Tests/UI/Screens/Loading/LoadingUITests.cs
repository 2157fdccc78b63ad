/*
 * Checks the loading screen in a test game, most cases holding the game in its loading state. They
 * open the screen through OpenLoadingScreen, take the full set of advice from AllTips, then drive
 * the screen by progress messages, button clicks or elapsed time and compare its view with that
 * set. The last case lets the game go on to its game state and shows that a closed screen no
 * longer takes progress. Game data is read and changed through game.Read and game.Do.
 */
using System.Numerics;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Loading;

namespace FirmFloor.Game.Tests.UI.Screens.Loading;

public sealed class LoadingUITests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void The_loading_screen_shows_the_progress_advice_and_labels_in_the_player_language(string language)
    {
        using var game = new TestGame(staysInLoading: true, language: language);
        var ui = OpenLoadingScreen(game);
        var tips = game.Read(AllTips);
        game.Do(() => GameUIModule.DispatchMsg(GameMessagePool.Get<LoadingProgressGameMessage>()!.Assemble(100)));

        Assert.Equal((100, 1f), (ui.View!.Progress, ui.View.BarValue));
        Assert.Contains(ui.View.TipText, tips);
        // Every Chinese advice must hold at least one character above 0x4E00, where the common
        // Chinese characters begin. The English run passes as long as one advice has none.
        Assert.Equal(language == "zh", tips.All(tip => tip.Any(c => c > 0x4E00)));
        Assert.Equal(
            game.Read(() => LocalizationConfig.GetLanguageDescByKey("ui_loading")),
            ui.Root!.Find("TextLoading")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void Clicking_the_advice_draws_another_and_the_advice_also_changes_every_three_seconds()
    {
        using var game = new TestGame(staysInLoading: true);
        var ui = OpenLoadingScreen(game);
        var button = ui.View!.ButtonChangeTip!.GetComponent<Engine.UI.Button>()!;
        var shown = new HashSet<string>();
        for (var click = 0; click < 20; click++)
        {
            game.Do(button.Click);
            shown.Add(ui.View.TipText);
        }

        // Twenty draws must give at least four different advices; the exact sequence is left open.
        Assert.True(shown.Count > 3, "clicks kept the same advice");
        Assert.Subset(game.Read(AllTips).ToHashSet(), shown);

        var drawn = ui.View.TipsShown;
        // After 2.9 seconds nothing may change. The next 6.2 seconds bring the total to 9.1, past
        // the marks at 3, 6 and 9 seconds, hence exactly three more draws.
        game.Runner.RunFor(TimeSpan.FromSeconds(2.9));
        Assert.Equal(drawn, ui.View.TipsShown);
        game.Runner.RunFor(TimeSpan.FromSeconds(6.2));
        Assert.Equal(drawn + 3, ui.View.TipsShown);
    }

    // Only one advice shows at a time, so the check of every screen sees one of them; each must fit.
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Every_advice_fits_its_box_at_the_window_sizes_people_use(string language)
    {
        using var game = new TestGame(staysInLoading: true, language: language);
        var ui = OpenLoadingScreen(game);
        var text = ui.Root!.Find("TextTip")!.GetComponent<Engine.UI.Text>()!;
        var problems = new List<string>();
        foreach (var tip in game.Read(AllTips))
        {
            foreach (var (size, minPixels) in new[] { (new Vector2(800, 600), 12f), (new Vector2(1280, 720), 14f), (new Vector2(1920, 1080), 14f), (new Vector2(720, 1280), 14f) })
            {
                game.Runner.Host.Resize(size);
                // The advice is written straight into the text node, bypassing the draw, and again
                // for each size because the screen's own timer also replaces it.
                game.Do(() => text.Content = tip);
                game.Runner.Step(2);
                problems.AddRange(game.Read(() => TextLegibility.Check(AssetLayer.CurrentStage!, game.Runner.Host.Renderer, minPixels))
                    .Select(problem => $"{size.X}x{size.Y} \"{tip}\": {problem}"));
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Progress_sent_while_the_screen_is_closed_is_not_received()
    {
        using var game = new TestGame();
        game.RunToGameState();
        var ui = game.Read(UIModule.GetUI<LoadingUI>)!;
        game.Do(() => GameUIModule.DispatchMsg(GameMessagePool.Get<LoadingProgressGameMessage>()!.Assemble(40)));

        Assert.Equal(EnumUIState.NotLoaded, ui.State);
        Assert.Null(ui.View!.ButtonChangeTip);
        // The message carried 40, yet the view still reports 100.
        Assert.Equal(100, ui.View.Progress);
    }

    /// <summary>
    /// GetUI may still give null here, which counts as not showing. Callers rely on the returned
    /// screen being open, since its buttons are null while it is not loaded.
    /// </summary>
    private static LoadingUI OpenLoadingScreen(TestGame game)
    {
        Assert.True(game.Runner.RunUntil(() => game.Read(UIModule.GetUI<LoadingUI>)?.State == EnumUIState.Showing, 50), "the loading screen never opened");
        return game.Read(UIModule.GetUI<LoadingUI>)!;
    }

    private static List<string> AllTips() =>
        Enumerable.Range(1, LoadingUIView.TipCount).Select(n => LocalizationConfig.GetLanguageDescByKey("loading_tips0" + n)).ToList();
}
