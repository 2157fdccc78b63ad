/*
 * Runs a visit to a room seat, with _curTime at zero meaning that play has not begun.
 * Employee.SwitchBehave_GoToPlay picks MyInteractionRoom and MyBuildId before the walk, and both
 * are read here on arrival. The first ArriveIn seats the figure and works out the visit's length;
 * later ones add up time until PlayCallback sends it back and resets.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to a seat in the gym or the rest room, plays there for the room's use time and goes back to work.</summary>
public sealed class GoToPlayroom(Entity owner) : BehaviourWithMovement(owner)
{
    private const string PlusOne = "1";

    /// <summary>
    /// Holds 22.5 only until the first PlayBegin, which replaces it with the room's own time.
    /// </summary>
    private float _needTime = 22.5f;
    private float _curTime;

    /// <summary>Real seconds the visit lasts once begun.</summary>
    public float NeedTime => _needTime;

    /// <inheritdoc />
    public override void ResetData()
    {
        _curTime = 0;
        if (Owner is { } employee)
        {
            // Undoes the refresh with true from PlayBegin, so MyBuildId must still be the seat
            // played at.
            BuildingModule.ExtraRefreshBuildById(employee.MyBuildId, false);
        }

        // Runs whichever room was visited, and even without an employee.
        BuildingModule.SetGYMFree(true);
    }

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        if (Owner is not { } employee)
        {
            return;
        }

        if (_curTime == 0)
        {
            PlayBegin(employee);
        }

        _curTime += deltaTime;
        if (_curTime > _needTime)
        {
            PlayCallback(employee);
        }
    }

    private void PlayBegin(Employee employee)
    {
        BuildingModule.ExtraRefreshBuildById(employee.MyBuildId, true);
        employee.PlaceAtWorkPosition(employee.MyBuildId, employee.MyInteractionRoom);
        employee.ChangeHorizontal(false);
        employee.SetAnimatorController(AnimatorControllerType.Play, employee.MyBuildId);
        employee.PlaySmokeEffect();
        // A room without a config row counts as a use time of 0.
        var useTime = BuildConfig.GetDataByKey((int)employee.MyInteractionRoom)?.UseTime ?? 0;
        _needTime = GameTimeModule.GetRealTimeByGameTime(useTime);
        employee.ShowBubble(FigureBubbleNames.CountdownCircleBubble, employee.MyHudTrs, _needTime, string.Empty);
    }

    private void PlayCallback(Employee employee)
    {
        // Taken before the switch, so the bubble matches the room just left.
        var room = employee.MyInteractionRoom;
        employee.SwitchBehave_BackToWorkSeat(null);
        ResetData();
        var bubble = room switch
        {
            WayPointRoomDefine.Room4 => FigureBubbleNames.EmployeeFavorBubble,
            WayPointRoomDefine.Room1 => FigureBubbleNames.EmployeeHealthBubble,
            _ => null,
        };
        if (bubble != null)
        {
            employee.ShowBubble(bubble, employee.MyMoneyHudTrs, -1, PlusOne);
        }
    }
}
