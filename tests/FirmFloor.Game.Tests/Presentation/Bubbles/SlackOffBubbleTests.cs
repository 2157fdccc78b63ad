/*
 * Checks that tapping a slack-off bubble counts once, sends the employee back after a delay, and
 * that hiding the bubble cancels that delay. The constructor swaps the back-to-work link for a
 * recorder and counts focus-end messages, so the tests read outcomes from _sentBack and
 * _focusEnds. Both employees start as SlackOff, and time moves only when a test asks the game for
 * frames.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.Tests.Office;

namespace FirmFloor.Game.Tests.Presentation.Bubbles;

public sealed class SlackOffBubbleTests : IDisposable
{
    private readonly PresentationGame _game = new();
    private readonly List<int> _sentBack = [];
    private int _focusEnds;

    public SlackOffBubbleTests()
    {
        _game.Do(() =>
        {
            _game.Links.BackToWorkSeat = _sentBack.Add;
            EventFocusModule.AddMsgListener<FocusBehaviourEndMessage>(_ => _focusEnds++);
            foreach (var id in new[] { 1, 2 })
            {
                EmployeeModule.AddNewEmployeeInFirm(EmployeeFactory.Hired(id, produce: 30, salary: 150));
                EmployeeModule.RefreshEmployeeProperty(id, EmployeePropertyDefine.CurrentStatus, EmployeeStatus.SlackOff, EmployeeDataStateDefine.CurrentData);
            }
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Tapping_twice_counts_once_and_sends_the_employee_back_a_second_later()
    {
        var anchor = new Node("speakbubble01") { LocalPosition = new Vector3(1, 1, 0) };
        _game.Stage.AddRoot(anchor);
        _game.Do(() => BubbleModuleTests.Show<EmployeeSlackOffBubble>(anchor, 1, -1));
        _game.Frame(2);
        var bubble = _game.Read(BubbleModuleTests.Only<EmployeeSlackOffBubble>);

        _game.Tap(_game.ScreenOf(bubble.Root!.WorldPosition + new Vector3(0, 0.5f, 0)));
        // The second tap lands before the delay is over; the single focus end and the single
        // send-back below show that it was ignored.
        _game.Tap(_game.ScreenOf(bubble.Root!.WorldPosition + new Vector3(0, 0.5f, 0)));

        Assert.True(bubble.IsClicked);
        Assert.InRange(bubble.PlayingReaction, 1, 2);
        Assert.Equal(EmployeeStatus.InMoving, _game.Read(() => Status(1)));
        Assert.Equal(1, _focusEnds);
        // The status is InMoving at once, but the link is called only when the hide timer runs
        // out.
        Assert.Empty(_sentBack);

        _game.FrameFor(1.1f);
        Assert.False(bubble.IsShowing);
        Assert.Equal([1], _sentBack);
        // Two more seconds would bring out a second timer, had the second tap started one.
        _game.FrameFor(2f);
        Assert.Equal([1], _sentBack);
    }

    [Fact]
    public void Hiding_cancels_the_tap_timer_so_a_reused_bubble_is_left_alone()
    {
        var first = new Node("first");
        var second = new Node("second");
        _game.Do(() => BubbleModuleTests.Show<EmployeeSlackOffBubble>(first, 1, -1));
        _game.Frame(2);
        var bubble = _game.Read(BubbleModuleTests.Only<EmployeeSlackOffBubble>);
        _game.Do(bubble.OnClickSelf);
        Assert.True(bubble.IsHideTimerRunning);

        _game.Do(() => BubbleModule.HideEmployeeBubbles(BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()!.Assemble(first, 1, -1, "", 0)));
        Assert.False(bubble.IsHideTimerRunning);
        _game.Do(() => BubbleModuleTests.Show<EmployeeSlackOffBubble>(second, 2, -1));
        // Two seconds outlast the one-second delay, so a timer surviving from the first showing
        // would fire here and hide employee 2's bubble.
        _game.FrameFor(2f);

        // The same instance must come back, otherwise the checks below would pass on a fresh
        // bubble that never had a timer.
        Assert.Same(bubble, _game.Read(BubbleModuleTests.Only<EmployeeSlackOffBubble>));
        Assert.True(bubble.IsShowing);
        Assert.Equal(2, bubble.TargetId);
        Assert.False(bubble.IsClicked);
        Assert.Empty(_sentBack);
    }

    private static EmployeeStatus Status(int id) =>
        EmployeeModule.GetEmployeeProperty<EmployeeStatus>(id, EmployeePropertyDefine.CurrentStatus, EmployeeDataStateDefine.CurrentData);
}
