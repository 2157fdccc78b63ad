using System.Numerics;
using FirmFloor.Engine.UI;
using FirmFloor.Game.UI;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.UI.Screens;

/// <summary>
/// Every registered screen, opened on a running firm in each language at the window sizes people use, shows
/// texts a person can read (high enough, inside their boxes and inside the window) on panels inside the window.
/// The game measures with its real font here, as the window does, and a font size is the em the window draws.
/// Screens registered later are covered without changes here.
/// </summary>
public sealed class ScreenLegibilityTests
{
    private static readonly (Vector2 Size, float MinPixels)[] _windows =
    [
        (new Vector2(800, 600), 12f),
        (new Vector2(1280, 720), 14f),
        (new Vector2(1920, 1080), 14f),
        (new Vector2(2560, 1440), 14f),
        (new Vector2(720, 1280), 14f),
    ];

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void Every_screen_reads_at_every_window_size(string language)
    {
        using var game = new TestGame(language: language, frameSeconds: 0.1f);
        game.RunToGameState();
        game.Runner.Step(5);
        var problems = new List<string>();
        var keys = game.Read(() => UIModule.Instance!.Center.RegisteredKeys.ToList());
        Assert.NotEmpty(keys);
        foreach (var key in keys)
        {
            var screen = game.Read(() => UIModule.GetUI(key))!;
            game.Do(screen.Open);
            if (!game.Runner.RunUntil(() => game.Read(() => screen.State) == EnumUIState.Showing, 100))
            {
                problems.Add($"{key}: did not open");
                continue;
            }

            foreach (var (size, minPixels) in _windows)
            {
                game.Runner.Host.Resize(size);
                game.Runner.Step(2);
                var found = game.Read(() => TextLegibility.Check(AssetLayer.CurrentStage!, game.Runner.Host.Renderer, minPixels).Concat(PanelFit.Check(AssetLayer.CurrentStage!)).ToList());
                problems.AddRange(found.Select(problem => $"{key} at {size.X}x{size.Y} ({language}): {problem}"));
            }

            game.Do(screen.Close);
            game.Runner.Step(10);
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
