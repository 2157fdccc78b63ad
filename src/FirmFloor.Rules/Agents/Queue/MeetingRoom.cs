using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>The meeting module as the figures see it.</summary>
public sealed class MeetingRoom : IMeetingRoom
{
    /// <inheritdoc />
    public void Register() => MeetingModule.Register();

    /// <inheritdoc />
    public void Unregister() => MeetingModule.Unregister();

    /// <inheritdoc />
    public void SignIn() => MeetingModule.SignIn();

    /// <inheritdoc />
    public bool CheckToBegin() => MeetingModule.CheckToBegin();

    /// <inheritdoc />
    public void End() => MeetingModule.End();
}
