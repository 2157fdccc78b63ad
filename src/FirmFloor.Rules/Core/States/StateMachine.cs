namespace FirmFloor.Rules.Core.States;

/// <summary>Holds the game states; starts in the null state.</summary>
public sealed class StateMachine
{
    private readonly Dictionary<string, StateHolder> _stateHolders = [];
    private readonly NullState _nullState;
    private IState? _currentState;

    /// <summary>Registers the null, loading, game and settlement states; the null state is current.</summary>
    public StateMachine()
    {
        _nullState = StateAssembleProcess.AddState<NullState>(_stateHolders)!;
        AddState<LoadingState>();
        AddState<GameState>();
        AddState<SettlementState>();
        _currentState = _nullState;
    }

    public IState? CurrentState => _currentState;

    /// <summary>Registers a state; null when its key is taken.</summary>
    public T? AddState<T>()
        where T : class, IState, new() => StateAssembleProcess.AddState<T>(_stateHolders);

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? GetState<T>()
        where T : class, IState => StateChangeProcess.GetState<T>(_stateHolders);

    /// <summary>Switches to the registered <typeparamref name="T"/>.</summary>
    public void ChangeState<T>()
        where T : class, IState => StateChangeProcess.Change<T>(_stateHolders, ref _currentState);
}
