/*
 * Drives EventFocusModule inside a headless PresentationGame and checks the bubble button and the
 * camera. The constructor connects an empty id-to-node dictionary to the game's figure lookup,
 * records the button messages and hires employees 1 and 2. Tests then make an employee slack off
 * by setting the status and dispatching the matching message, and read the results back through
 * the game. xUnit builds a new instance for each test case, so the lists start empty.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.Presentation.Focus;
using FirmFloor.Game.Tests.Office;
using FirmFloor.Game.UI;

namespace FirmFloor.Game.Tests.Presentation.Focus;

public sealed class EventFocusModuleTests : IDisposable
{
    private readonly PresentationGame _game = new();
    private readonly Dictionary<int, Node> _figures = [];
    private readonly List<bool> _buttonStates = [];

    public EventFocusModuleTests()
    {
        _game.Do(() =>
        {
            // The dictionary is read at each lookup, so a test can add nodes after construction;
            // an id without a node gives null.
            _game.Links.FigureById = id => _figures.GetValueOrDefault(id);
            UIModule.AddMsgListener<LightBubbleValidMessage>(msg => _buttonStates.Add(msg.IsValid));
            foreach (var id in new[] { 1, 2 })
            {
                EmployeeModule.AddNewEmployeeInFirm(EmployeeFactory.Hired(id, produce: 30, salary: 150));
            }
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_button_lights_while_someone_slacks_and_goes_out_at_the_end_of_the_day_regardless()
    {
        SlackOff(1);
        Assert.True(_game.Read(() => EventFocusModule.IsShowBubble));

        SetStatus(1, EmployeeStatus.InMoving);
        _game.Do(() => EventFocusModule.DispatchMsg(GameMessagePool.Get<FocusBehaviourEndMessage>()));
        Assert.False(_game.Read(() => EventFocusModule.IsShowBubble));

        _game.Do(EventFocusModule.OnDayOff);
        // The button is already out before the day ends, yet OnDayOff sends a further false, which
        // makes the third entry.
        Assert.Equal([true, false, false], _buttonStates);
    }

    [Fact]
    public void With_two_slacking_employees_the_camera_alternates_between_them()
    {
        _figures[1] = _game.Stage.AddRoot(new Node("one") { LocalPosition = new Vector3(5, 2, 0) });
        _figures[2] = _game.Stage.AddRoot(new Node("two") { LocalPosition = new Vector3(-6, 4, 0) });
        SlackOff(1);
        SlackOff(2);

        var visited = new List<Node?>();
        for (var press = 0; press < 6; press++)
        {
            _game.Do(EventFocusModule.FollowFocusBehaviourTarget);
            visited.Add(_game.Read(() => EventFocusModule.LastFocusEmployee));
        }

        // Six presses give five neighbouring pairs, and a repeated node in one of them fails the
        // test.
        Assert.All(visited.Zip(visited.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));
        _game.FrameFor(1f);
        var last = visited[^1]!.WorldPosition;
        Assert.Equal(new Vector2(last.X, last.Y), _game.Camera.Center);
        Assert.Equal(EventFocusModule.FocusCameraSize, _game.Camera.Size);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_search_ends_when_no_other_slacking_employee_is_on_the_floor(bool oneFigure)
    {
        if (oneFigure)
        {
            _figures[1] = _game.Stage.AddRoot(new Node("one") { LocalPosition = new Vector3(5, 2, 0) });
        }

        SlackOff(1);
        SlackOff(2);
        _game.Do(EventFocusModule.FollowFocusBehaviourTarget);
        _game.Do(EventFocusModule.FollowFocusBehaviourTarget);

        // With one node, the second press finds no other figure and the first stays the focus;
        // with none, both presses leave it null.
        Assert.Equal(oneFigure ? _figures[1] : null, _game.Read(() => EventFocusModule.LastFocusEmployee));
    }

    private void SlackOff(int id)
    {
        SetStatus(id, EmployeeStatus.SlackOff);
        _game.Do(() => EventFocusModule.DispatchMsg(GameMessagePool.Get<FocusBehaviourHappenMessage>()));
    }

    private void SetStatus(int id, EmployeeStatus status) => _game.Do(() =>
        EmployeeModule.RefreshEmployeeProperty(id, EmployeePropertyDefine.CurrentStatus, status, EmployeeDataStateDefine.CurrentData));
}
