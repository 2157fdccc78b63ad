/*
 * Checks how module centers build, order and initialise their modules, and how the static entry
 * points behave with and without a game. Modules and pools belong to a GameContext, so the tests
 * reach them inside game.Do or game.Read, which make that game's context current. The two name
 * lists near the end hold the required order, and AssertInFixedOrder compares the built modules
 * with them.
 */
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Pools;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.Presentation.Bubbles;

namespace FirmFloor.Game.Tests.Core.Modules;

public sealed class ModuleCenterTests
{
    /// <summary>
    /// Counts its InitModule calls, so a test can tell one initialisation from two.
    /// </summary>
    private sealed class Probe : BaseModule
    {
        public int Inits { get; private set; }

        public override void InitModule() => Inits++;
    }

    private sealed class Late : BaseModule
    {
    }

    /// <summary>
    /// Adds nothing to ModuleCenter, so its list holds just the modules a test puts in.
    /// </summary>
    private sealed class Recorder : ModuleCenter
    {
    }

    [Fact]
    public void Centers_build_the_existing_modules_in_their_fixed_order()
    {
        using var game = new TestGame();
        var engine = game.Read(() => EngineModuleCenter.Instance!.Modules.Select(m => m.GetName()).ToArray());
        var gameModules = game.Read(() => GameModuleCenter.Instance!.Modules.Select(m => m.GetName()).ToArray());

        AssertInFixedOrder(_engineOrder, engine);
        AssertInFixedOrder(_gameOrder, gameModules);
        // The order check accepts missing modules, so it alone would not notice another module
        // standing last; this line pins GameStateModule to the end.
        Assert.Equal("GameStateModule", gameModules[^1]);
    }

    [Fact]
    public void Pools_exist_before_any_module_is_initialised()
    {
        using var game = new TestGame();
        Assert.NotNull(game.Read(() => game.Context.Find<GameMessagePool>()));
        Assert.NotNull(game.Read(() => game.Context.Find<CommandPool>()));
        Assert.NotNull(game.Read(() => game.Context.Find<FirmFloor.Game.UI.UIObjectPool>()));
        Assert.NotNull(game.Read(() => game.Context.Find<FirmFloor.Game.UI.GameUIObjectPool>()));
        // The count is exact: registering one more pool with ObjectPoolModule, or dropping one,
        // fails here until the number is changed too.
        Assert.Equal(5, game.Read(() => game.Context.Find<ObjectPoolModule>()!.PoolCount));
        Assert.NotNull(game.Read(() => game.Context.Find<BubbleAssembleInfoPool>()));
    }

    [Fact]
    public void Adding_a_module_type_twice_keeps_the_first_and_constructs_no_second()
    {
        using var game = new TestGame();
        game.Do(() =>
        {
            var center = new Recorder();
            center.AddModule<Probe>();
            var first = GameContext.Get<Probe>();
            center.AddModule<Probe>();
            center.AddModule<Late>();
            ModuleCenter.InitModule(center);

            // Three AddModule calls give two modules: the second Probe is ignored and Late takes
            // index 1. The kept Probe is also the one the context returns, and it was initialised
            // once.
            Assert.Equal(2, center.Modules.Count);
            Assert.Same(first, center.Modules[0]);
            Assert.Same(first, GameContext.Get<Probe>());
            Assert.Equal(1, first!.Inits);
        });
    }

    [Fact]
    public void Static_operations_do_nothing_without_a_game()
    {
        // No TestGame is opened here, so there is no current context. The void calls pass by
        // returning without an exception; the ones that give a value must answer null or 0.
        LogModule.Error("no game");
        ScheduleModule.AddTimer(10, _ => { });
        GameStateModule.ChangeState<GameState>();
        // Built with new because the pool gives null without a game, as asserted below.
        EngineModuleCenter.DispatchMsg(new ApplicationPauseMessage());
        ObjectPoolModule.Add<GameMessagePool>();

        Assert.Null(GameMessagePool.Get<ApplicationPauseMessage>());
        Assert.Equal(0, ScheduleModule.CurrentTime);
        Assert.Null(GameStateModule.CurrentState);
        Assert.Null(CoroutineScript.Run(Enumerable.Empty<object>().GetEnumerator()));
    }

    [Fact]
    public void Engine_center_messages_reach_listeners_in_registration_order()
    {
        using var game = new TestGame();
        var heard = new List<string>();
        game.Do(() =>
        {
            EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(m => heard.Add("first " + m.PauseStatus));
            EngineModuleCenter.AddMsgListener<ApplicationPauseMessage>(m => heard.Add("second " + m.PauseStatus));
            EngineModuleCenter.DispatchMsg(GameMessagePool.Get<ApplicationPauseMessage>()!.Assemble(true));
        });

        Assert.Equal(["first True", "second True"], heard);
    }

    [Fact]
    public void Two_games_side_by_side_keep_their_own_modules()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        var firstLog = first.Read(() => GameContext.Get<LogModule>());
        var secondLog = second.Read(() => GameContext.Get<LogModule>());

        Assert.NotNull(firstLog);
        Assert.NotSame(firstLog, secondLog);
        // Read makes its game's context current just for the call, so none is current here
        // although both games are still open.
        Assert.Null(GameContext.Current);
    }

    private static readonly string[] _engineOrder =
        ["ArchiveModule", "ScheduleModule", "UIModule", "LogModule", "ObjectPoolModule", "SoundModule"];

    private static readonly string[] _gameOrder =
    [
        "AdjustEventTrackModule", "GameUIModule", "GameConfigModule", "VFXModule", "LineupModule", "EmployeeModule",
        "CubicleBlockModule", "CubicleModule", "FirmModule", "RecruitmentModule", "GameTimeModule", "OfficeModule",
        "WayModule", "TouchInputModule", "TimeCountingModule", "CoffeeModule", "BubbleModule", "BehaviourModule",
        "BuildingModule", "MeetingModule", "FirmHistoryModule", "MailModule", "TaskModule", "StoreModule",
        "EventFocusModule", "GameStateModule",
    ];

    // Modules join as they are built; whatever exists must keep the fixed relative order.
    private static void AssertInFixedOrder(string[] fixedOrder, string[] actual)
    {
        // Turns each built module into its place in the fixed list. UIModule then LogModule gives
        // 2, 3 and passes; the reverse gives 3, 2 and fails against the sorted copy. A module that
        // is not built only leaves a gap.
        var positions = actual.Select(name => Array.IndexOf(fixedOrder, name)).ToArray();
        // An unlisted name gives -1. Standing first it would still look sorted, so the order check
        // below cannot be relied on to catch it.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order().ToArray(), positions);
    }
}
