/*
 * Checks the string keys that ClassKey makes from types. A key leaves out the namespace, so two
 * types with the same simple name would share one; the second test scans the assemblies of the
 * rules and the app for such clashes among concrete reusable objects and states.
 */
using FirmFloor.Game.App;
using FirmFloor.Game.UI;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.Pools;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Core.States;

namespace FirmFloor.Game.Tests.Core.Modules;

public sealed class ClassKeyTests
{
    [Fact]
    public void Keys_are_simple_names_and_closed_generics_spell_their_arguments()
    {
        Assert.Equal("LoadingState", ClassKey.GetType<LoadingState>());
        Assert.Equal("TCommandHolder<ScheduleAddCommand>", ClassKey.GetType<TCommandHolder<ScheduleAddCommand>>());
        Assert.NotEqual(
            ClassKey.GetType<TCommandHolder<ScheduleAddCommand>>(),
            ClassKey.GetType<TCommandHolder<ScheduleUpdateCommand>>());
    }

    [Fact]
    public void Type_names_used_as_keys_are_unique_in_the_game()
    {
        // The rules and the presentation share one key space.
        var keyed = typeof(GameState).Assembly.GetTypes().Concat(typeof(FirmFloorApp).Assembly.GetTypes())
            .Where(t => !t.IsAbstract && !t.IsGenericTypeDefinition
                && (typeof(ReusableObject).IsAssignableFrom(t) || typeof(IState).IsAssignableFrom(t)))
            .ToList();
        // Two classes named Foo in different namespaces would form one group of two, and Foo would
        // be reported.
        var duplicates = keyed.GroupBy(ClassKey.GetType).Where(g => g.Count() > 1).Select(g => g.Key).ToList();

        // Proves that the scan found known types; with an empty list the duplicate check below
        // would pass without testing anything.
        Assert.Contains(keyed, t => t == typeof(GameState));
        Assert.Contains(keyed, t => t == typeof(UIModule));
        Assert.Empty(duplicates);
    }
}
