/*
 * Plays office days through OfficeGame and then looks at what the scene holds: the punch clocks,
 * the seated figures and the money bubbles. Times are minutes of the office day counted from
 * midnight, so 570 is 9:30 and 601 is one minute past 10:00. Modules are read inside _game.In,
 * which runs the code in the game's context. The tests advance the game by time or steps first and
 * inspect it afterwards.
 */
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.OfficeDay;
using FirmFloor.Rules.Office.Settlement;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Tests.Office;

namespace FirmFloor.Game.Tests.Core.States;

/// <summary>The game scene as the game itself sets it up, with nothing of the floor plugged in by the test.</summary>
public sealed class GameSceneSetUpTests : IDisposable
{
    /// <summary>
    /// These two employees are where the counts of 2 in the tests come from.
    /// </summary>
    private readonly OfficeGame _game = new(() =>
    [
        EmployeeFactory.Hired(1, produce: 30, salary: 150),
        EmployeeFactory.Hired(2, produce: 37, salary: 190),
    ]);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_morning_the_figures_queue_at_fresh_punch_clocks_and_reach_their_seats()
    {
        _game.RunToMinute(570);
        var firstDay = _game.In(() => (LineupModule.LeftPunch!, LineupModule.RightPunch!));
        Assert.True(_game.In(() => OfficeModule.Employees.Count == 2 && OfficeModule.Employees.All(f => f.IsInBuild)), "not every figure reached its seat");
        // Adds up both clocks, so the test does not depend on which figure queued at which one.
        Assert.Equal(2, firstDay.Item1.DoneCount + firstDay.Item2.DoneCount);

        _game.RunToSettlement();
        // The settlement screen comes two seconds after the state is entered, so three seconds let
        // it appear before it is closed.
        _game.RunFor(TimeSpan.FromSeconds(3));
        _game.In(SettlementModule.CloseSettlement);
        _game.RunUntil(() => GameStateModule.CurrentState is GameState && GameTimeModule.GetTodayElapsedMinutes() >= 570, 40_000);

        // Yesterday's tickets would keep today's figures waiting behind people who already went home.
        var secondDay = _game.In(() => (LineupModule.LeftPunch!, LineupModule.RightPunch!));
        // With new clock objects DoneCount starts afresh, so the 2 below counts the second day's
        // figures and not those of both days.
        Assert.NotSame(firstDay.Item1, secondDay.Item1);
        Assert.NotSame(firstDay.Item2, secondDay.Item2);
        Assert.Equal(2, secondDay.Item1.DoneCount + secondDay.Item2.DoneCount);
        Assert.True(_game.In(() => OfficeModule.Employees.All(f => f.IsInBuild)), "not every figure reached its seat on day 2");
    }

    [Fact]
    public void The_hour_money_bubbles_show_under_the_scene_s_one_bubble_root()
    {
        _game.RunToMinute(601);
        // The hour turned at minute 600; a few more steps give its bubbles time to appear.
        _game.Step(5);
        _game.In(() =>
        {
            var roots = AssetLayer.CurrentStage!.Roots.Where(root => root.Name == "Bubble Root").ToList();
            // Fails both when the root is missing and when a second one of the same name exists.
            var root = Assert.Single(roots);
            Assert.Same(root, BubbleModule.GetRoot());

            // A money bubble over each of the two figures, beside any other sign showing.
            Assert.True(root.Children.Count(bubble => bubble.ActiveInHierarchy) >= 2, "the hour's money bubbles are missing");
        });
    }
}
