/*
 * Counts who is expected and who has come, and lets a meeting begin once the arrivals reach the
 * registrations. End closes the round by announcing it and zeroing both counts.
 */
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Behaviour;

namespace FirmFloor.Game.Tests.Agents;

/// <summary>The meeting counts; the end of a meeting is told to the behaviour decisions once.</summary>
internal sealed class TestMeeting : IMeetingRoom
{
    public int Registered { get; private set; }

    public int Arrived { get; private set; }

    public int EndsAnnounced { get; private set; }

    public void Register() => Registered++;

    public void Unregister() => Registered = Math.Max(0, Registered - 1);

    public void SignIn() => Arrived++;

    /// <summary>
    /// Also true with nobody registered, since 0 &gt;= 0.
    /// </summary>
    public bool CheckToBegin() => Arrived >= Registered;

    public void End()
    {
        // The announcement depends on the registrations, so the counts are reset after it. A
        // second End without a new Register announces nothing.
        if (Registered > 0)
        {
            EndsAnnounced++;
            BehaviourModule.OnMeetingEnd(new MeetingEndMessage());
        }

        Registered = 0;
        Arrived = 0;
    }
}
