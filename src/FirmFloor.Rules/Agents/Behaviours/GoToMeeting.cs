/*
 * Plays one attendee's part in a meeting, from reaching the seat to heading back to work.
 * Employee.SwitchBehave_Meeting has already set the seat and MeetingNeedTime and registers the
 * attendee with the shared meeting counts. ArriveIn then signs in once, holds until those counts
 * let the meeting begin, and adds up time until it is over.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to a meeting seat, waits for every attendee, meets for the meeting's time and goes back to work.</summary>
public sealed class GoToMeeting(Entity owner) : BehaviourWithMovement(owner)
{
    private const int SpeakerSeat = 32900;
    private const int LastSeatOffset = 8;

    private float _curTime;
    private bool _isSignIn;

    /// <inheritdoc />
    public override void OnLeaveBehave()
    {
        // Sent elsewhere on the way (fired, work over): the others must not wait for this attendee.
        if (!_isSignIn)
        {
            AgentWorld.Current?.Meeting?.Unregister();
        }
    }

    /// <inheritdoc />
    public override void ResetData()
    {
        _curTime = 0;
        _isSignIn = false;
    }

    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        if (Owner is not { } employee)
        {
            return;
        }

        var meeting = AgentWorld.Current?.Meeting;
        if (!_isSignIn)
        {
            _isSignIn = true;
            meeting?.SignIn();
            SetPosition(employee);
        }

        // Time does not run while others are awaited; with no meeting counts in the world there is
        // no waiting.
        if (meeting != null && !meeting.CheckToBegin())
        {
            return;
        }

        // Zero marks a meeting not yet begun, so the countdown starts after the wait, not at
        // sign-in.
        if (_curTime == 0)
        {
            employee.ShowBubble(FigureBubbleNames.CountdownCircleBubble, employee.MyHudTrs, employee.MeetingNeedTime, string.Empty);
        }

        _curTime += deltaTime;
        if (_curTime > employee.MeetingNeedTime)
        {
            // The switch precedes the reset: OnLeaveBehave must still find _isSignIn true, or this
            // attendee would be unregistered too.
            employee.SwitchBehave_BackToWorkSeat(null);
            ResetData();
            meeting?.End();
        }
    }

    private static void SetPosition(Employee employee)
    {
        // Seat 32901 gives 1 (odd), 32902 gives 2 (even), and 32900 gives 0, the speaker; outside
        // 0 to 8 animation and facing stay unchanged.
        var k = employee.MyBuildId - SpeakerSeat;
        if (k is >= 0 and <= LastSeatOffset)
        {
            if (k % 2 == 1)
            {
                employee.SetAnimatorController(AnimatorControllerType.meeting);
                employee.ChangeHorizontal(true);
            }
            else if (k != 0)
            {
                employee.SetAnimatorController(AnimatorControllerType.meetingBack);
                employee.ChangeHorizontal(false);
            }
            else
            {
                employee.SetAnimatorController(AnimatorControllerType.meetingSpeech);
                employee.ChangeHorizontal(false);
            }
        }

        employee.PlaceAtWorkPosition(employee.MyBuildId, WayPointRoomDefine.Room_Meeting);
        employee.PlaySmokeEffect();
    }
}
