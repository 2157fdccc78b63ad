using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Core.States;

/// <summary>Owns the game's state machine; any part of the game switches state by naming the target's type.</summary>
public sealed class GameStateModule : MessagingModule<GameStateModule>
{
    private readonly StateMachine _stateMachine = new();

    /// <summary>The machine of the current game, or null without the module.</summary>
    public static StateMachine? Machine => GameContext.Get<GameStateModule>()?._stateMachine;

    /// <summary>The current state, or null without the module.</summary>
    public static IState? CurrentState => Machine?.CurrentState;

    /// <summary>Switches to <typeparamref name="T"/>; nothing without the module.</summary>
    public static void ChangeState<T>()
        where T : class, IState => Machine?.ChangeState<T>();
}
