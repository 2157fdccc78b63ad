/*
 * Pins down how WayModule searches and looks up waypoints, on small hand-made graphs. A test
 * places waypoints with At, joins them with Road, and calls Collect, which runs the module's scene
 * set-up; only then can the static lookups be asked. Roads are one-way, and their lengths come
 * from the waypoint positions, so the coordinates decide which route wins. Routes are compared by
 * waypoint name.
 */
using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Game.Tests.Agents.Navigation;

public sealed class WayModuleTests
{
    /// <summary>
    /// A null route becomes an empty array, so a missing route fails as a readable mismatch of
    /// names and not as an exception.
    /// </summary>
    private static string[] Names(IEnumerable<WayPosNote>? route) => route?.Select(note => note.Name).ToArray() ?? [];

    [Fact]
    public void A_route_to_the_start_itself_is_the_start_alone()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("S", 0, 0).At("E", 1, 0).Road("S", "E").Collect();

        Assert.Equal(["S"], Names(WayModule.FindWay(graph["S"], graph["S"])));
    }

    [Fact]
    public void The_shortest_route_by_length_wins_over_fewer_waypoints()
    {
        using var game = new FloorTestGame();
        // The detour over Up has two roads of about 3.61 each, 7.21 in all, while the flat way has
        // four roads of 1, so the search must compare summed length and not the number of roads.
        var graph = game.Graph()
            .At("S", 0, 0).At("Up", 2, 3).At("P", 1, 0).At("Q", 2, 0).At("R", 3, 0).At("E", 4, 0)
            .Road("S", "Up").Road("Up", "E")
            .Road("S", "P").Road("P", "Q").Road("Q", "R").Road("R", "E")
            .Collect();

        Assert.Equal(["S", "P", "Q", "R", "E"], Names(WayModule.FindWay(graph["S"], graph["E"])));
    }

    [Fact]
    public void Of_two_equally_long_routes_the_one_reached_first_is_kept()
    {
        // S→A→E is 2 long in two roads; S→B→C→E is 2 long in three; strict comparison keeps the first.
        using var game = new FloorTestGame();
        // A and C share a position, and 0.5 + 0.5 + 1 is exact in floating point, so both sums are
        // exactly 2 and rounding cannot decide the tie.
        var graph = game.Graph()
            .At("S", 0, 0).At("A", 1, 0).At("B", 0.5f, 0).At("C", 1, 0).At("E", 2, 0)
            .Road("S", "A").Road("A", "E").Road("S", "B").Road("B", "C").Road("C", "E")
            .Collect();

        Assert.Equal(["S", "A", "E"], Names(WayModule.FindWay(graph["S"], graph["E"])));
    }

    [Theory]
    [InlineData("A", "B", new[] { "S", "A", "E" })]
    [InlineData("B", "A", new[] { "S", "B", "E" })]
    public void A_tie_goes_to_the_road_listed_first(string first, string second, string[] expected)
    {
        using var game = new FloorTestGame();
        // A and B mirror each other, so both routes measure twice the square root of 2. Only the
        // order of the two roads out of S changes between the cases, and that order alone decides
        // the winner.
        var graph = game.Graph()
            .At("S", 0, 0).At("A", 1, 1).At("B", 1, -1).At("E", 2, 0)
            .Road("S", first).Road("S", second).Road("A", "E").Road("B", "E")
            .Collect();

        Assert.Equal(expected, Names(WayModule.FindWay(graph["S"], graph["E"])));
    }

    [Fact]
    public void A_road_is_one_way_and_without_a_way_back_the_walker_goes_straight_to_the_end()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).At("B", 3, 0).Road("A", "B").Collect();

        Assert.Equal(["A", "B"], Names(WayModule.FindWay(graph["A"], graph["B"])));
        // With no road back, the result is neither null nor empty but the end waypoint alone,
        // which sends the walker straight there. Callers that need a real route must check for
        // this, or look for the log entry.
        Assert.Equal(["A"], Names(WayModule.FindWay(graph["B"], graph["A"])));
        Assert.Contains("no route from B to A", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_end_gives_no_route_and_is_logged()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).Collect();

        // A null start or end is the case that does return null, unlike an unreachable end.
        Assert.Null(WayModule.FindWay(graph["A"], null));
        Assert.Null(WayModule.FindWay(null, graph["A"]));
        Assert.Contains("请检查路点，不能为空", game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Road_lengths_are_fixed_from_the_waypoints_world_positions_and_only_to_waypoints_of_the_graph()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).At("B", 3, 4).Road("A", "B", 0.25f);
        // The link to a name that is not in the graph has to be added before Collect, since that
        // is when link names are resolved to waypoints.
        graph["A"].LinkNode!.Add(new PosAndWidth("Nowhere", 1f));
        graph.Collect();

        // Only the link to B survives; the unknown name is dropped without an exception.
        var road = Assert.Single(graph["A"].LinkNotes);
        // The length comes from the positions: offsets 3 and 4 give 5.
        Assert.Equal(5f, road.Distance, 4);
        Assert.Equal(0.25f, graph["A"].GetWayWidth(graph["B"]));
        // Asking for the width against the direction of the road gives 0, as no link leads from B
        // to A.
        Assert.Equal(0f, graph["B"].GetWayWidth(graph["A"]));
    }

    [Fact]
    public void Slack_off_points_are_handed_out_in_turn_and_start_again_after_the_last()
    {
        using var game = new FloorTestGame();
        game.Graph().At("Fish1", 0, 0, "FishPoint").At("Fish2", 1, 0, "FishPoint").At("Fish3", 2, 0, "FishPoint").Collect();

        // Seven requests over three points make two full rounds and one more, which shows both the
        // fixed order and the wrap back to Fish1. Despite the method's name, the order is
        // predictable.
        var handed = Enumerable.Range(0, 7).Select(_ => WayModule.GetRandomFishPoint()!.Name).ToArray();

        Assert.Equal(["Fish1", "Fish2", "Fish3", "Fish1", "Fish2", "Fish3", "Fish1"], handed);
    }

    [Fact]
    public void The_named_places_are_found_by_name()
    {
        using var game = new FloorTestGame();
        game.Graph().At("PunchPoint02", 0, 0).At("PunchPoint", 1, 0).At("EndPoint01", 2, 0, "OutPoint").Collect();

        // The flag means left: true gives PunchPoint02 and false gives PunchPoint. Renaming these
        // nodes in a scene would break the lookup.
        Assert.Equal("PunchPoint02", WayModule.GetPunchTrs(true)!.Name);
        Assert.Equal("PunchPoint", WayModule.GetPunchTrs(false)!.Name);
        Assert.Equal("EndPoint01", WayModule.EndTrs!.Name);
        Assert.Same(WayModule.EndTrs, WayModule.FindWayNoteByName("EndPoint01"));
        Assert.Null(WayModule.FindWayNoteByName("Nowhere"));
    }

    [Fact]
    public void Without_the_module_every_operation_answers_nothing()
    {
        using var game = new FloorTestGame();
        var graph = game.Graph().At("A", 0, 0).At("B", 1, 0).Road("A", "B").Collect();
        // The module is removed after the graph is collected, so both waypoints and the road
        // between them exist, and only the absent module explains the empty answers.
        game.Context.RemoveInstance<WayModule>();

        Assert.Null(WayModule.FindWay(graph["A"], graph["B"]));
        Assert.Null(WayModule.GetRandomFishPoint());
        // The list of waypoints is empty and not null here, so callers can still loop over it.
        Assert.Empty(WayModule.AllNote);
    }
}
