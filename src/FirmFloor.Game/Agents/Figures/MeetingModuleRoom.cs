using FirmFloor.Game.Agents.Queue;

namespace FirmFloor.Game.Agents.Figures;

/// <summary>The meeting counts served by <see cref="MeetingModule"/>.</summary>
public sealed class MeetingModuleRoom : IMeetingRoom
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
