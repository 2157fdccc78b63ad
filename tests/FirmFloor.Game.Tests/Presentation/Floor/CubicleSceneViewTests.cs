/*
 * Checks that the floor's cubicle nodes follow the cubicle rules: where they stand, which art they
 * show, and where the hire sign hangs. Each test boots a whole floor through FloorGame, changes
 * state through CubicleModule, steps some frames and then reads the nodes or bubbles. Cubicles are
 * looked up by the position node that their id maps to.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Floor;

namespace FirmFloor.Game.Tests.Presentation.Floor;

public sealed class CubicleSceneViewTests : IDisposable
{
    /// <summary>
    /// Child node names of a cubicle; in lower case with the level added they give the sprite
    /// address, so Desk at level 1 is cubicle/desk_1.
    /// </summary>
    private static readonly string[] _parts = ["Desk", "Chair", "Computer", "Cabinet", "Plant"];
    private readonly FloorGame _floor = new();

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void Every_cubicle_stands_under_its_pos_node_with_its_id()
    {
        var ids = _floor.Read(() => CubicleModule.AllCubicles.Select(c => c.ID).Where(id => id is >= 20100 and <= 20199).ToList());
        Assert.Equal(24, ids.Count);
        foreach (var id in ids)
        {
            var pos = _floor.Find(CubicleSceneView.AreaPath + "/" + CubicleModule.GetPosNodeName(id));
            var cubicle = Assert.Single(pos.Children);
            Assert.Equal(id, cubicle.GetComponent<Cubicle>()?.Id);
            Assert.Equal(pos.WorldPosition, cubicle.WorldPosition);
        }
    }

    [Fact]
    public void An_unlocked_cubicle_shows_the_art_of_its_part_levels_and_a_locked_one_nothing()
    {
        var open = Cubicle(20101);
        Assert.True(open.FindChild(CubicleDrawer.TouchAreaName)!.ActiveSelf);
        foreach (var part in _parts)
        {
            var node = open.FindChild(part)!;
            Assert.True(node.ActiveSelf, part + " hidden");
            Assert.Equal("cubicle/" + part.ToLowerInvariant() + "_1", FloorGame.SpriteOf(node));
        }

        // Skip(1) leaves out the cubicle node itself, so only what hangs below it has to be
        // hidden.
        Assert.All(Cubicle(20107).SelfAndDescendants().Skip(1), node => Assert.False(node.ActiveSelf, node.Path));
    }

    [Fact]
    public void An_upgrade_shows_the_next_level_art_with_the_level_up_effect()
    {
        _floor.GiveFund(10_000);
        _floor.Do(() => CubicleModule.UpgradeCubiclePart(20101, 201011));

        var levelUp = _floor.Find("[VFXPool]/CubicleLevelUpSmoke");
        // The effect is looked for straight after the upgrade, while the new art is given two
        // frames to arrive.
        Assert.Contains(levelUp.Children, node => node.ActiveSelf);
        _floor.Step(2);
        var desk = Cubicle(20101).FindChild("Desk")!;
        Assert.True(desk.ActiveSelf);
        Assert.Equal("cubicle/desk_2", FloorGame.SpriteOf(desk));
        // The chair stays at level 1, which shows that the upgrade touched only the desk.
        Assert.Equal("cubicle/chair_1", FloorGame.SpriteOf(Cubicle(20101).FindChild("Chair")!));
    }

    [Fact]
    public void The_hire_sign_stands_over_every_empty_unlocked_cubicle_and_follows_its_seat()
    {
        _floor.Step(2);
        var signed = SignedCubicles();
        // An EmployeeID of 0 marks an empty seat.
        var empty = _floor.Read(() => CubicleModule.AllCubicles
            .Where(c => c.UnlockState == BuildingUnlockState.Unlocked && c.EmployeeID == 0)
            .Select(c => c.ID).ToHashSet());
        // Without this count, two empty sets would compare equal and the test would pass with no
        // sign at all.
        Assert.Equal(5, empty.Count);
        Assert.Equal(empty, signed);

        var seated = _floor.Read(() => CubicleModule.SetEmployeeOnCubicle(20102, 77));
        Assert.True(seated);
        // The sign must be gone without a further Step, whereas its return below is given two
        // frames.
        Assert.DoesNotContain(20102, SignedCubicles());
        _floor.Do(() => CubicleModule.SetEmployeeOffCubicle(20102));
        _floor.Step(2);
        Assert.Contains(20102, SignedCubicles());
    }

    /// <summary>
    /// A bubble counts only if it reports itself as showing and its root node is active too.
    /// </summary>
    private HashSet<int> SignedCubicles() => _floor.Read(() => BubbleModule.GetBubbles<CubicleTipBubble>()
        .Where(bubble => bubble.IsShowing && bubble.Root is { ActiveSelf: true })
        .Select(bubble => bubble.TargetId)
        .ToHashSet());

    private Node Cubicle(int id) => Assert.Single(_floor.Find(CubicleSceneView.AreaPath + "/" + CubicleModule.GetPosNodeName(id)).Children);
}
