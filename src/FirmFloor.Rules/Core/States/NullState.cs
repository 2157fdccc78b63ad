namespace FirmFloor.Rules.Core.States;

/// <summary>The machine's state before its first change.</summary>
public sealed class NullState : IState
{
    /// <inheritdoc />
    public void OnEnter(IState lastState)
    {
    }

    /// <inheritdoc />
    public void OnLeave(IState nextState)
    {
    }
}
