namespace FirmFloor.Rules.Core.States;

/// <summary>A state of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    /// <summary>The state becomes current; <paramref name="lastState"/> is still the machine's current state.</summary>
    void OnEnter(IState lastState);

    /// <summary>The state stops being current.</summary>
    void OnLeave(IState nextState);
}
