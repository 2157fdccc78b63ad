namespace FirmFloor.Rules.Agents.Figures;

/// <summary>The count of meeting attendees sent and arrived.</summary>
public interface IMeetingRoom
{
    /// <summary>One more attendee has been sent to the meeting.</summary>
    void Register();

    /// <summary>An attendee sent to the meeting went elsewhere before arriving.</summary>
    void Unregister();

    /// <summary>One more attendee has arrived.</summary>
    void SignIn();

    /// <summary>True when every attendee sent has arrived.</summary>
    bool CheckToBegin();

    /// <summary>The meeting is over: announced once, then the counts start again.</summary>
    void End();
}
