/*
 * Builds the office floor as a node tree: walls, furniture and lock overlays go under "Scene",
 * while the walking graph grows under a separate way-manager node. One instance holds one scene in
 * progress, and the area methods add to the same two roots and the shared WayGraph. Build fixes
 * their order: Shell makes the "Floor" node that CubicleArea looks up, and Corridors lays the grid
 * of crossings that cubicle rows, queues and rooms then hook onto by repeating its coordinates.
 * The tables decide the cubicles, queue spots and entrance points; room furniture stands at
 * coordinates written in the methods.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Navigation;
using FirmFloor.Rules.Agents.Queue;
using FirmFloor.Rules.Config.Tables;
using static FirmFloor.Tools.SceneGen.FloorLayout;

namespace FirmFloor.Tools.SceneGen;

/// <summary>Builds the roots of "GameScene" from <see cref="FloorLayout"/> and the building tables.</summary>
internal sealed class FloorScene
{
    private readonly NodeKit _kit;
    /// <summary>
    /// Counted for the queue spots and entrance points and checked against the blocks; a cubicle's
    /// position comes from its place in the block's id list, not from its row here.
    /// </summary>
    private readonly IReadOnlyList<BuildTemplate> _cubicles;
    /// <summary>
    /// Each row's BuildID is a comma-separated id list, read upper row first and from the middle of
    /// the floor outwards, the order in which CubicleCenter counts.
    /// </summary>
    private readonly IReadOnlyList<TableGroupTemplate> _blocks;
    private readonly Node _scene = new("Scene");
    private readonly Node _wayManager = new(WayNodeNames.WayManager);
    private readonly WayGraph _graph;

    public FloorScene(NodeKit kit, IReadOnlyList<BuildTemplate> cubicles, IReadOnlyList<TableGroupTemplate> blocks)
    {
        _kit = kit;
        _cubicles = cubicles;
        _blocks = blocks;
        _graph = new WayGraph(_wayManager);
    }

    /// <summary>
    /// Call it once per instance: the roots are fields, so a second call would add all the children
    /// to the same nodes again. Shell has to precede CubicleArea, and Corridors comes before the
    /// methods that attach points to its crossings. The fish points come last, when the crossings
    /// they can be linked to are in place.
    /// </summary>
    public IReadOnlyList<Node> Build()
    {
        _wayManager.AddComponent<WayEditor>();
        Shell();
        Corridors();
        CubicleArea();
        Queues();
        Gym();
        Meeting();
        Pantry();
        Lounge();
        Middle();
        SlackOffPoints();
        return [Camera(), _scene, _wayManager, new Node("[Employee]"), new Node("Bubble Root"), EffectPools()];
    }

    /// <summary>World units below the floor's front edge that the bottom bar covers at the widest view.</summary>
    private const float BottomBarMargin = 4f;

    /// <summary>
    /// With the present layout the view starts at x -24.5 and y -20 and is 49 wide and 36.5 high,
    /// so it ends at y 16.5. The camera node stands at its vertical centre, -20 + 18.25 = -1.75,
    /// which is below the floor's own centre because of the bottom bar's margin.
    /// </summary>
    private static Node Camera()
    {
        // The view is held to the floor with a thin margin, and below its front edge the height of the bottom bar, so
        // the punch clocks and the entrance can always be brought above it; the start view shows all of it.
        var view = new RectF(FloorLayout.Left - 0.5f, FloorLayout.Bottom - BottomBarMargin, FloorLayout.Right - FloorLayout.Left + 1f, FloorLayout.Top - FloorLayout.Bottom + 0.5f + BottomBarMargin);
        var node = new Node("Main Camera") { LocalPosition = new Vector3(0, view.Y + (view.Height / 2), 0) };
        var camera = node.AddComponent<OrthographicCamera>();
        camera.MinSize = 5f;
        camera.MaxSize = 50f;
        camera.Size = 50f;
        camera.Background = new Rgba(58, 63, 74);
        camera.ViewBounds = view;
        node.AddComponent<PickingController>();
        node.AddComponent<CameraPanZoomController>();
        return node;
    }

    /// <summary>
    /// Lays the wooden floor first and then the walls, which go on the object layer and so sort
    /// with furniture and figures. The "Floor" node created here is later the parent of the block
    /// carpets, so its name must stay the one CubicleArea searches for.
    /// </summary>
    private void Shell()
    {
        var floor = NodeKit.Child(_scene, "Floor");
        _kit.Tiles(floor, "Wood", "floor/floor_main", Left, Bottom, Right, Top);
        var walls = NodeKit.Child(_scene, "Walls");
        var back = NodeKit.Child(walls, "Back", 0, Top);
        // Segments are placed by their centres, hence the start half a step in: from -22.72 in
        // steps of 2.56 this gives 19 pieces, the last centred at 23.36.
        for (var x = Left + 1.28f; x < Right; x += 2.56f)
        {
            // The child count is read before the new node is added, so numbering starts at 0 and
            // follows creation order.
            var wall = _kit.Sprite(back, "Wall" + back.Children.Count, "floor/wall_top", x, 0);
            wall.LocalScale = new Vector2(1f, 1.6f);
        }

        var windows = NodeKit.Child(walls, "Windows", 0, Top + 0.1f);
        foreach (var x in new[] { -20f, -13f, -3.5f, 3.5f, 13f, 20f })
        {
            _kit.Sprite(windows, "Window" + windows.Children.Count, "floor/window", x, 0, order: 1);
        }

        foreach (var (name, x) in new[] { ("LeftWall", Left + 0.24f), ("RightWall", Right - 0.24f) })
        {
            var side = NodeKit.Child(walls, name, x, 0);
            for (var y = Bottom + 1.28f; y < Top; y += 2.56f)
            {
                _kit.Sprite(side, "Wall" + side.Children.Count, "floor/wall_side", 0, y);
            }
        }

        // Dividers between the rooms along the back wall.
        foreach (var (name, x) in new[] { ("GymWall", -8.5f), ("PantryWall", 8.5f) })
        {
            var divider = NodeKit.Child(walls, name, x, 0);
            // Centres run 7.78, 10.34, 12.9 and 15.46, so a divider has four pieces. It starts at
            // the rooms' front edge, leaving the main corridor at y 5 open across the whole floor.
            for (var y = RoomsBottom + 1.28f; y < RoomsTop + 1f; y += 2.56f)
            {
                _kit.Sprite(divider, "Wall" + divider.Children.Count, "floor/wall_side", 0, y);
            }
        }

        _kit.Sprite(walls, "Entrance", "floor/door_entrance", EntranceX, Bottom + 0.5f);
        _kit.Sprite(walls, "Exit", "floor/door_exit", ExitX, Bottom + 0.5f);
    }

    /// <summary>
    /// Lays the grid the rest of the graph hangs on. Every crossing the later methods ask for has
    /// its coordinates in one of these chains, so moving or dropping a value here means changing
    /// the room, queue or cubicle method that repeats it.
    /// </summary>
    private void Corridors()
    {
        // From back to front: 5, 1.2, -2.6, -6.8, -10.6 and -11.5. The order matters, because
        // Chain receives the column as a sequence of neighbours.
        float[] levels = [MainCorridorY, .. RowAisles, LowerCorridorY];
        foreach (var x in AisleX)
        {
            // The middle aisle crosses the lounge; it leaves out the front row's aisle, which runs only between cubicles.
            var column = levels.Where(y => x != 0f || y != RowAisles[3]).Select(y => _graph.Crossing(x, y)).ToList();
            // The two aisles along the side walls get the narrower aisle setting, the three inner
            // ones the corridor setting.
            WayGraph.Chain(column, x is -22f or 22f ? WayGraph.AisleWidth : WayGraph.CorridorWidth);
        }

        // The main corridor passes the three room doors; the lower one the queues, the entrance and the exit.
        WayGraph.Chain(new[] { -22f, -16f, -10f, 0f, 10f, 16f, 22f }.Select(x => _graph.Crossing(x, MainCorridorY)).ToList(), WayGraph.CorridorWidth);
        // Besides the vertical aisles this needs -13 and 13, where the tails of the queues join,
        // and the entrance and exit positions, where the born points and the exit point join. The
        // values must stay sorted so that neighbours in the list are neighbours on the floor.
        WayGraph.Chain(new[] { -22f, -13f, -10f, EntranceX, 0f, ExitX, 10f, 13f, 22f }.Select(x => _graph.Crossing(x, LowerCorridorY)).ToList(), WayGraph.CorridorWidth);
        // Only the stretch between the inner aisles is linked here; CubicleArea links from there
        // to the side walls through the seat points. The fourth aisle, at -10.6, has no middle
        // stretch.
        foreach (var y in RowAisles[..3])
        {
            WayGraph.Chain(new[] { -10f, 0f, 10f }.Select(x => _graph.Crossing(x, y)).ToList(), WayGraph.CorridorWidth);
        }

        var exit = _graph.Point("OutPoint", "EndPoint01", ExitX, Bottom + 1.4f);
        WayGraph.Link(exit, _graph.Crossing(ExitX, LowerCorridorY), WayGraph.CorridorWidth);
    }

    /// <summary>
    /// Places each block's carpet, marker, cubicle positions and seat points. A cubicle yields
    /// three nodes: "pos" for the object itself, a seat waypoint in the aisle where the figure
    /// arrives, and a work position at the desk. The last two belong to different groups, so
    /// RoomSeat, which puts both into one, is not used.
    /// </summary>
    private void CubicleArea()
    {
        var interact = NodeKit.Child(_scene, "Interact");
        var area = NodeKit.Child(interact, "Aarea");
        var blocks = NodeKit.Child(interact, "AreaBlock");
        var carpets = NodeKit.Child(_scene.FindChild("Floor")!, "Carpets");
        var work = _graph.Group("Aarea");
        foreach (var block in _blocks)
        {
            var (cx, cy) = BlockCenter(block.Key);
            NodeKit.Child(blocks, block.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), cx, cy);
            _kit.Tiles(carpets, "Block" + block.Key, "cubicle/floor_tile", cx - 5.12f, cy - 3.84f, cx + 5.12f, cy + 3.84f, NodeKit.RoomFloorOrder);
            // Six whole numbers are expected, three for each of two rows. A shorter list fails at
            // the indexing below, and an entry that is no number fails in the parse.
            var ids = block.BuildID.Split(',').Select(int.Parse).ToArray();
            var (isLeft, rows) = BlockPlace(block.Key);
            for (var row = 0; row < rows.Length; row++)
            {
                var aisleY = rows[row] - AisleBelowRow;
                var outer = _graph.Crossing(isLeft ? -22f : 22f, aisleY);
                var inner = _graph.Crossing(isLeft ? -10f : 10f, aisleY);
                // The chain runs from the inner crossing through the three seats to the outer one.
                // This works for both sides because CubicleCenter counts outwards: on the left the
                // seats lie at -12.45, -15.65 and -18.85 between -10 and -22, on the right at
                // 13.15, 16.35 and 19.55 between 10 and 22.
                var seats = new List<WayPosNote> { inner };
                for (var column = 0; column < 3; column++)
                {
                    var id = ids[(row * 3) + column];
                    var (x, y) = CubicleCenter(block.Key, (row * 3) + column);
                    // The name keeps the last two digits of the id without padding, so 20104
                    // becomes "pos4". The check at the end of the method builds the same name and
                    // must change with it.
                    NodeKit.Child(area, "pos" + ((id - 20000) % 100), x, y);
                    seats.Add(_graph.Point("SeatPointA", WayNodeNames.SeatPrefix + id, x + 0.35f, aisleY));
                    NodeKit.Child(work, WayNodeNames.WorkPrefix + id, x + 0.35f, y + 0.3f);
                }

                seats.Add(outer);
                WayGraph.Chain(seats, WayGraph.AisleWidth);
            }
        }

        // Runs after all blocks are placed, since a cubicle may belong to any of them. A table row
        // without a position stops the build here instead of giving a scene that lacks its
        // cubicle.
        if (_cubicles.Any(row => area.FindChild("pos" + ((row.Key - 20000) % 100)) == null))
        {
            throw new InvalidOperationException("a cubicle of BuildTemplate belongs to no block of TableGroupTemplate");
        }
    }

    /// <summary>
    /// Builds each side's clock, waiting line and entrance points, mirrored by the sign, and gives
    /// the helper their names in order. Each side needs at least one cubicle, because the first and
    /// last spots are linked without a check for an empty list.
    /// </summary>
    private void Queues()
    {
        var helper = NodeKit.Child(_wayManager, WayNodeNames.QueuePoint).AddComponent<LineupHelper>();
        var decor = NodeKit.Child(_scene, "PunchClocks");
        foreach (var isLeft in new[] { true, false })
        {
            var sign = isLeft ? -1f : 1f;
            var side = isLeft ? "Left" : "Right";
            // A cubicle counts for the left side when its SignGroup is the left one and for the
            // right side otherwise, so each gets exactly one spot in one of the queues.
            var spotsNeeded = _cubicles.Count(row => (row.SignGroup == LineupSide.LeftSignGroup) == isLeft);
            var clock = _kit.Sprite(decor, "PunchClock" + side, "floor/punch_clock", sign * 23.1f, QueueY + 0.5f);
            _kit.Sprite(clock, "Plant", "deco/plant_small", 0, 1.6f);
            var punch = _graph.Point("WayPoint", isLeft ? "PunchPoint02" : "PunchPoint", sign * 22.2f, QueueY);
            var spots = new List<WayPosNote>();
            for (var i = 0; i < spotsNeeded; i++)
            {
                // Spot 0 is next to the clock and later ones move towards the middle. With twelve
                // cubicles on a side the last lies at 21.3 - 11 × 0.75 = 13.05, just beside the
                // crossing at 13 that it is linked to; a longer queue would run past that
                // crossing.
                spots.Add(_graph.Point(WayNodeNames.QueuePoint, $"Queue{side}{i:D2}", sign * (21.3f - (i * QueueSpacing)), QueueY));
            }

            WayGraph.Chain(spots, WayGraph.QueueWidth);
            WayGraph.Link(punch, spots[0], WayGraph.QueueWidth);
            WayGraph.Link(punch, _graph.Crossing(sign * 22f, LowerCorridorY), WayGraph.AisleWidth);
            WayGraph.Link(spots[^1], _graph.Crossing(sign * 13f, LowerCorridorY), WayGraph.AisleWidth);
            helper.SetNames(isLeft ? "lineupLeft" : "lineupRight", spots.Select(spot => spot.Name));

            // The office hands out entrance points with one counter for both sides, so each side has one per cubicle.
            var born = new List<string>();
            var entrance = _graph.Crossing(EntranceX, LowerCorridorY);
            for (var i = 0; i < _cubicles.Count; i++)
            {
                // Points stand in rows of six, starting at the entrance and spreading to the
                // side's own direction. Index 8 is column 2 of row 1: 1.5 to the side of the
                // entrance, so x -5.5 on the left or -2.5 on the right, at y -14.45.
                var x = EntranceX + (sign * (0.4f + (0.55f * (i % 6))));
                var point = _graph.Point("BornPoint", $"Born{side}{i:D2}", x, Bottom + 1.1f + (0.45f * (i / 6)));
                WayGraph.Link(point, entrance, WayGraph.RoomWidth);
                born.Add(point.Name);
            }

            helper.SetNames(isLeft ? "bornLeft" : "bornRight", born);
        }
    }

    /// <summary>
    /// Builds the open gym and, under "RoomLock", its locked counterpart on the same ground. Both
    /// use the same floor rectangle and the same pick area, 15 by 9 around (-16, 11), so a change
    /// to the room's size has to be made in both.
    /// </summary>
    private void Gym()
    {
        var room = NodeKit.Child(_scene, "Gymroom", tag: "InteractableBuilding");
        NodeKit.Pick(room, 15f, 9f, -16f, 11f);
        _kit.Tiles(room, "Floor", "gym/floor", Left + 0.5f, RoomsBottom, -8.5f, RoomsTop + 0.2f, NodeKit.RoomFloorOrder);
        var hub = _graph.Point("Room01Point", "GymHub", -16f, 7.9f);
        var hubTop = _graph.Point("Room01Point", "GymHubTop", -16f, 11.4f);
        WayGraph.Link(hub, _graph.Crossing(-16f, MainCorridorY), WayGraph.CorridorWidth);
        WayGraph.Link(hub, hubTop, WayGraph.RoomWidth);
        var top = new List<WayPosNote>();
        var bottom = new List<WayPosNote>();
        // Listed by rising x, which the chain further down relies on. The first three stand left
        // of the hub's x of -16 and the fourth right of it.
        foreach (var (id, x) in new[] { (32801, -22.2f), (32802, -19.9f), (32807, -17.6f), (32808, -14.3f) })
        {
            _kit.Sprite(room, "Treadmill" + id, "gym/treadmill", x, 13.1f);
            top.Add(RoomSeat("Room01Point", id, x, 11.4f, x, 12.9f));
        }

        _kit.Sprite(room, "ChinupBar", "gym/chinup_bar", -11.6f, 13.3f);
        top.Add(RoomSeat("Room01Point", 32803, -11.6f, 11.4f, -11.6f, 12.5f));
        var benchPos = NodeKit.Child(room, "GymBenchpressPos01", -11.8f, 8.9f);
        var bench = NodeKit.Child(benchPos, "GymBenchpress");
        _kit.Sprite(bench, "Idle", "gym/bench_press_idle", 0, 0);
        // Both pictures share one spot and this one starts inactive, so the bench first appears
        // idle.
        _kit.Sprite(bench, "Used", "gym/bench_press_used", 0, 0).SetActive(false);
        bottom.Add(RoomSeat("Room01Point", 32804, -13.7f, 7.9f, -11.9f, 9.0f));
        foreach (var (id, x) in new[] { (32805, -21.4f), (32806, -19.0f) })
        {
            _kit.Sprite(room, "YogaMat" + id, "gym/yoga_mat", x, 9.0f, NodeKit.GroundLayer, NodeKit.RugOrder);
            bottom.Add(RoomSeat("Room01Point", id, x, 7.9f, x, 9.1f));
        }

        _kit.Sprite(room, "WaterCooler", "deco/water_cooler", -9.4f, 12.8f);
        // Inserts the hub at its place by x: -22.2, -19.9, -17.6, the hub at -16, then -14.3 and
        // -11.6. A treadmill added on the left would need a larger count in both Take and Skip, or
        // the chain would double back.
        WayGraph.Chain(top.Take(3).Append(hubTop).Concat(top.Skip(3)).ToList(), WayGraph.RoomWidth);
        // The bench seat was added first but lies right of the hub, so it moves to the end: -21.4,
        // -19.0, the hub at -16, then -13.7.
        WayGraph.Chain(bottom.Skip(1).Append(hub).Append(bottom[0]).ToList(), WayGraph.RoomWidth);

        var locked = NodeKit.Child(NodeKit.Child(_scene, "RoomLock"), "GymroomLock", tag: "InteractableBuilding");
        NodeKit.Pick(locked, 15f, 9f, -16f, 11f);
        _kit.Tiles(locked, "Floor", "gym/floor", Left + 0.5f, RoomsBottom, -8.5f, RoomsTop + 0.2f, NodeKit.RoomFloorOrder);
        var spine = NodeKit.Child(locked, "Spine");
        var shade = _kit.Sprite(spine, "Shade", "lock/block_shade", -16.25f, 11f, NodeKit.OverlayLayer);
        shade.LocalScale = new Vector2(5.85f, 3.6f);
        _kit.Sprite(spine, "Door", "lock/gym_door_locked", -16f, 8.2f, NodeKit.OverlayLayer, 1);
        _kit.Sprite(spine, "Padlock", "lock/padlock", -16f, 11.5f, NodeKit.OverlayLayer, 1, scale: 1.4f);
        var vfx = _kit.Sprite(locked, "vfx", "lock/construction", -16f, 11f, NodeKit.OverlayLayer, 2);
        vfx.SetActive(false);
        NodeKit.Child(locked, "addstaffbubble01", -16f, 13.6f);
    }

    /// <summary>
    /// Seats are linked to two hubs instead of being chained. The near row and the head seat hang
    /// on "MeetingHub" by the door, the far row on "MeetingBack", which is set off to the left so
    /// that the way to the far side passes beside the row of seats and not through the table.
    /// </summary>
    private void Meeting()
    {
        var room = NodeKit.Child(_scene, "MeetingRoom");
        var rug = _kit.Sprite(room, "Rug", "deco/rug", 0f, 10.6f, NodeKit.GroundLayer, NodeKit.RugOrder);
        rug.LocalScale = new Vector2(2.2f, 2.2f);
        _kit.Sprite(room, "Table", "meeting/table", 0f, 10.6f);
        _kit.Sprite(room, "Whiteboard", "meeting/whiteboard", 4.6f, 12.6f);
        _kit.Sprite(room, "Plant", "deco/plant_big", -6.8f, 13.8f);
        _kit.Sprite(room, "Bookshelf", "deco/bookshelf", -4.4f, 14.2f);
        var hub = _graph.Point("Room05Point", "MeetingHub", 0f, 7.7f);
        var back = _graph.Point("Room05Point", "MeetingBack", -3.2f, 12.5f);
        WayGraph.Link(hub, _graph.Crossing(0f, MainCorridorY), WayGraph.CorridorWidth);
        WayGraph.Link(hub, back, WayGraph.RoomWidth);
        _kit.Sprite(room, "Seat32900", "meeting/seat", 2.6f, 10.75f);
        WayGraph.Link(hub, RoomSeat("Room05Point", 32900, 3.0f, 9.0f, 2.6f, 10.7f), WayGraph.RoomWidth);
        for (var i = 0; i < 4; i++)
        {
            // The four columns lie at -1.2, -0.4, 0.4 and 1.2. Odd ids, 32901 to 32907, take the
            // far side and even ids, 32902 to 32908, the near side.
            var x = -1.2f + (0.8f * i);
            _kit.Sprite(room, $"Seat{32901 + (2 * i)}", "meeting/seat", x, 11.65f);
            WayGraph.Link(back, RoomSeat("Room05Point", 32901 + (2 * i), x, 12.5f, x, 11.6f), WayGraph.RoomWidth);
            _kit.Sprite(room, $"Seat{32902 + (2 * i)}", "meeting/seat", x, 9.45f);
            WayGraph.Link(hub, RoomSeat("Room05Point", 32902 + (2 * i), x, 8.6f, x, 9.4f), WayGraph.RoomWidth);
        }
    }

    /// <summary>
    /// The two front tables seat a figure on either side and are reached from the hub at the door;
    /// the two rear ones have only a left chair and are reached from "PantryBack".
    /// </summary>
    private void Pantry()
    {
        var room = NodeKit.Child(_scene, "Pantry");
        _kit.Tiles(room, "Floor", "rest/floor", 8.5f, RoomsBottom, Right - 0.5f, RoomsTop + 0.2f, NodeKit.RoomFloorOrder);
        _kit.Sprite(room, "Fridge", "rest/fridge", 22.6f, 13.6f);
        var hub = _graph.Point("Room04Point", "PantryHub", 16f, 7.8f);
        var back = _graph.Point("Room04Point", "PantryBack", 15.6f, 11.6f);
        WayGraph.Link(hub, _graph.Crossing(16f, MainCorridorY), WayGraph.CorridorWidth);
        WayGraph.Link(hub, back, WayGraph.RoomWidth);

        // Seats 33004, 33006, 33008 and 33009 face right, 33005 and 33007 left: each sits at a table's side.
        var tables = new[] { (X: 12.4f, Y: 9.4f, Left: 33004, Right: 33005), (X: 18.0f, Y: 9.4f, Left: 33006, Right: 33007) };
        foreach (var table in tables)
        {
            TableWithTray(room, table.X, table.Y);
            foreach (var (id, x, faceRight) in new[] { (table.Left, table.X - 1.45f, true), (table.Right, table.X + 1.45f, false) })
            {
                // The chair picture faces left as drawn, so it is flipped for the seats that face
                // right.
                _kit.Sprite(room, "Chair" + id, "rest/chair", x, table.Y + 0.05f, flipX: faceRight);
                WayGraph.Link(hub, RoomSeat("Room04Point", id, x, 8.2f, x, table.Y), WayGraph.RoomWidth);
            }
        }

        foreach (var (id, tableX) in new[] { (33009, 12.9f), (33008, 18.9f) })
        {
            TableWithTray(room, tableX, 13.0f);
            var x = tableX - 1.45f;
            _kit.Sprite(room, "Chair" + id, "rest/chair", x, 13.05f, flipX: true);
            WayGraph.Link(back, RoomSeat("Room04Point", id, x, 11.8f, x, 13.0f), WayGraph.RoomWidth);
        }
    }

    private void TableWithTray(Node room, float x, float y)
    {
        // The number is the room's child count at that moment, not a count of tables: the pantry
        // gets Table2, Table5, Table8 and Table10. Adding furniture before a table therefore
        // renames it. Tray and cup are children of the table, so their offsets move with it.
        var table = _kit.Sprite(room, $"Table{room.Children.Count}", "rest/table", x, y);
        _kit.Sprite(table, "Tray", "rest/food_tray", -0.3f, 0.25f, order: 1);
        _kit.Sprite(table, "Cup", "rest/drink_cup", 0.5f, 0.3f, order: 1);
    }

    /// <summary>
    /// Has no hub of its own: the crossing of the middle aisle with the third row aisle, at (0,
    /// -6.8), serves as one, and all eight seats link straight to it.
    /// </summary>
    private void Lounge()
    {
        var room = NodeKit.Child(_scene, "Lounge");
        var rug = _kit.Sprite(room, "Rug", "deco/rug", 0f, -7.3f, NodeKit.GroundLayer, NodeKit.RugOrder);
        rug.LocalScale = new Vector2(2.4f, 2.2f);
        var hub = _graph.Crossing(0f, RowAisles[2]);
        foreach (var (x, first) in new[] { (-3.2f, 33101), (3.2f, 33103) })
        {
            _kit.Sprite(room, "Sofa" + first, "deco/sofa", x, -4.9f);
            // A sofa holds two seats with consecutive ids, 0.6 to either side of its centre. The
            // figure arrives in front of it at y -6.1 and sits at -5.0.
            WayGraph.Link(hub, RoomSeat("Room03Point", first, x - 0.6f, -6.1f, x - 0.6f, -5.0f), WayGraph.RoomWidth);
            WayGraph.Link(hub, RoomSeat("Room03Point", first + 1, x + 0.6f, -6.1f, x + 0.6f, -5.0f), WayGraph.RoomWidth);
        }

        TableWithTray(room, 0f, -9.1f);
        foreach (var (id, x, faceRight) in new[] { (33105, -1.45f, true), (33106, 1.45f, false), (33107, -5.2f, true), (33108, 5.2f, false) })
        {
            _kit.Sprite(room, "Chair" + id, "rest/chair", x, -9.05f, flipX: faceRight);
            WayGraph.Link(hub, RoomSeat("Room03Point", id, x, -8.1f, x, -9.1f), WayGraph.RoomWidth);
        }

        _kit.Sprite(room, "BookshelfLeft", "deco/bookshelf", -6.6f, -4.2f);
        _kit.Sprite(room, "BookshelfRight", "deco/bookshelf", 6.6f, -4.2f);
    }

    private void Middle()
    {
        // Only an empty marker for the position; the coffee machine itself is written as a prefab
        // of its own.
        NodeKit.Child(_scene, "CoffeeMachinePos01", -5.6f, 3.3f);
        var decor = NodeKit.Child(_scene, "Decor");
        _kit.Sprite(decor, "WaterCooler", "deco/water_cooler", 5.6f, 3.5f);
        _kit.Sprite(decor, "RugMiddle", "deco/rug", 0f, -0.7f, NodeKit.GroundLayer, NodeKit.RugOrder);
        foreach (var (name, address, x, y) in new[]
        {
            ("PlantCorridorLeft", "deco/plant_big", -9.0f, 3.8f), ("PlantCorridorRight", "deco/plant_big", 9.0f, 3.8f),
            ("PlantMiddleLeft", "deco/plant_small", -1.5f, 3.6f), ("PlantMiddleRight", "deco/plant_small", 1.5f, 3.6f),
            ("PlantEntrance", "deco/plant_big", -7.6f, -14.6f), ("PlantExit", "deco/plant_big", 7.6f, -14.6f),
            ("PlantWallLeft", "deco/plant_small", -23.2f, 5.9f), ("PlantWallRight", "deco/plant_small", 23.2f, 5.9f),
            ("PlantQueueLeft", "deco/plant_small", -23.2f, -3.2f), ("PlantQueueRight", "deco/plant_small", 23.2f, -3.2f),
            ("SofaMiddle", "deco/sofa", -3.6f, 0.9f), ("BookshelfMiddle", "deco/bookshelf", 3.8f, 1.2f),
        })
        {
            _kit.Sprite(decor, name, address, x, y);
        }
    }

    /// <summary>
    /// The points are numbered in list order from FishPoint01 to FishPoint10, so inserting or
    /// moving an entry renames those after it. None lies on the grid, hence the extra link that
    /// ties each to a crossing.
    /// </summary>
    private void SlackOffPoints()
    {
        var number = 0;
        foreach (var (x, y) in new[]
        {
            (6.3f, 2.9f), (-20.0f, 5.7f), (-6.0f, -3.3f), (20.0f, 5.7f), (-2.2f, -0.4f),
            (6.0f, -10.2f), (-23.0f, -6.0f), (2.6f, 1.8f), (23.0f, -6.0f), (-6.2f, -10.4f),
        })
        {
            var point = _graph.Point(WayNodeNames.FishPoint, $"FishPoint{++number:D2}", x, y);
            _graph.LinkToNearestCrossing(point, WayGraph.RoomWidth);
        }
    }

    private static Node EffectPools()
    {
        var pool = new Node("[VFXPool]");
        foreach (var name in new[] { "EmployeeSmoke", "CubicleSmoke", "EmployeeMoney", "CubicleLevelUpSmoke" })
        {
            var parent = pool.CreateChild(name);
            // Each pool parent holds one inactive child of the same name, except
            // "CubicleLevelUpSmoke", whose child is called "CubicleLevelUp".
            parent.CreateChild(name == "CubicleLevelUpSmoke" ? "CubicleLevelUp" : name).SetActive(false);
        }

        return pool;
    }

    /// <summary>A room seat: its waypoint (where the figure arrives) and its work position (where it then sits).</summary>
    private WayPosNote RoomSeat(string group, int id, float x, float y, float workX, float workY)
    {
        // Both nodes carry the same id behind different prefixes, which is what pairs them. Only
        // the waypoint is returned, and it has no link yet: the caller must chain or link it, or
        // the seat stays cut off from the graph.
        NodeKit.Child(_graph.Group(group), WayNodeNames.WorkPrefix + id, workX, workY);
        return _graph.Point(group, WayNodeNames.SeatPrefix + id, x, y);
    }
}
