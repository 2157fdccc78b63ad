namespace FirmFloor.Rules.Core.States;

/// <summary>A registered state and its type key.</summary>
public sealed class StateHolder
{
    private readonly IState _state;

    /// <summary>Holds <paramref name="state"/> under <paramref name="stateName"/>.</summary>
    public StateHolder(string stateName, IState state)
    {
        StateName = stateName;
        _state = state;
    }

    /// <summary>The state's type key.</summary>
    public string StateName { get; }

    public IState State => _state;
}
