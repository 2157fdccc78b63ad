/*
 * Checks the floor's locks, construction sites, gym, bench press and coffee machine as their rules
 * move on. Tests change state through the rule modules, let time pass, and then compare active
 * nodes and bubble texts. Time passes in three ways: Wait jumps the clock and runs one frame,
 * RunFor plays through frames, and a Sleep between two OnPause calls stands for the game being
 * away. The order matters, since the views catch up only when frames run.
 */
using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Floor;

namespace FirmFloor.Game.Tests.Presentation.Floor;

public sealed class LocksAndMachineTests : IDisposable
{
    private readonly FloorGame _floor = new();

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void The_block_on_offer_shows_its_padlock_a_later_one_lies_in_shade_and_the_open_one_has_no_lock()
    {
        // Only the block on offer can be tapped and has a padlock; the later ones below are shaded
        // only.
        AssertLock(2002, touch: true, padlock: true, shade: true, site: false);
        AssertLock(2003, touch: false, padlock: false, shade: true, site: false);
        AssertLock(2004, touch: false, padlock: false, shade: true, site: false);
        // An open block has no lock node at all, not merely a hidden one.
        Assert.Empty(_floor.Find(CubicleBlockSceneView.BlockRootPath + "/2001").Children);
    }

    [Fact]
    public void A_block_under_construction_shows_the_site_and_its_countdown_then_opens_its_cubicles()
    {
        _floor.GiveFund(100_000);
        _floor.Do(() =>
        {
            // Block 2002 wants the first cubicle's parts at ten levels in all.
            foreach (var part in new[] { 201011, 201012, 201013, 201014, 201015 })
            {
                // Each of the five parts goes from level 1 to 2, which makes the ten levels.
                CubicleModule.UpgradeCubiclePart(20101, part);
            }
        });
        Assert.Equal(BlockUnlockResult.Started, _floor.Read(() => CubicleBlockModule.UnlockBlockOfCubicle(20107)));
        _floor.Step(3);

        // Construction replaces the whole lock: touch area, padlock and shade go off while the
        // site goes on.
        AssertLock(2002, touch: false, padlock: false, shade: false, site: true);
        var countdown = _floor.Read(() => BubbleModule.GetBubbles<CountdownLabelBubble>().Single(b => b.IsShowing));
        // The countdown hangs on the cubicle through which the block was unlocked, not on the
        // block's id.
        Assert.Equal(20107, countdown.TargetId);
        Assert.Equal("00:02:00", ((CountdownLabelBubble)countdown).ShownText);

        // One second more than the two minutes shown, so construction is over when Wait runs its
        // frame.
        _floor.Wait(TimeSpan.FromSeconds(121));
        // The smoke is checked right after that frame, before the three further ones that settle
        // the nodes.
        Assert.Contains(_floor.Find("[VFXPool]/CubicleSmoke").Children, node => node.ActiveSelf);
        _floor.Step(3);
        Assert.Empty(_floor.Find(CubicleBlockSceneView.BlockRootPath + "/2002").Children);
        Assert.False(countdown.IsShowing);
        var opened = Assert.Single(_floor.Find(CubicleSceneView.AreaPath + "/pos7").Children);
        Assert.True(opened.FindChild("Desk")!.ActiveSelf);
        // Opening 2002 passes the offer on to 2003, which was only shaded at the start.
        AssertLock(2003, touch: true, padlock: true, shade: true, site: false);
    }

    [Fact]
    public void The_gym_stays_behind_its_lock_until_its_construction_is_over()
    {
        var room = _floor.Find(BuildingSceneView.RoomPath);
        var gymLock = _floor.Find(BuildingSceneView.LockPath);
        Assert.False(room.ActiveSelf);
        Assert.True(gymLock.ActiveSelf);
        // The construction effect sits inside the lock node, so it must be off while the gym is
        // merely locked.
        Assert.False(gymLock.FindChild("vfx")!.ActiveSelf);

        _floor.GiveFund(100_000);
        Assert.True(_floor.Read(BuildingModule.UnlockGym));
        _floor.Step(3);
        // The lock node stays active during construction; only its contents change, from Spine to
        // vfx.
        Assert.True(gymLock.FindChild("vfx")!.ActiveSelf);
        Assert.False(gymLock.FindChild("Spine")!.ActiveSelf);
        Assert.Contains(_floor.Read(BubbleModule.GetBubbles<CountdownLabelBubble>), b => b.IsShowing && b.TargetId == BuildingModule.GymBuildingId);

        // Just over ten minutes, enough for the gym's construction to end.
        _floor.Wait(TimeSpan.FromSeconds(601));
        Assert.True(room.ActiveSelf);
        Assert.False(gymLock.ActiveSelf);
    }

    [Fact]
    public void The_bench_press_shows_whether_it_is_in_use()
    {
        var bench = _floor.Find(BuildingSceneView.BenchPressPath);
        _floor.Do(() => BuildingModule.ExtraRefreshBuildById(BuildingModule.BenchPressBuildId, true));
        // The first child is the idle look and the second the one in use; exactly one is active at
        // a time.
        Assert.Equal([false, true], bench.Children.Select(child => child.ActiveSelf));
        _floor.Do(() => BuildingModule.ExtraRefreshBuildById(BuildingModule.BenchPressBuildId, false));
        Assert.Equal([true, false], bench.Children.Select(child => child.ActiveSelf));
    }

    [Fact]
    public void The_coffee_machine_shows_its_cups_and_looks_full_once_left_long_enough_for_the_bonus()
    {
        var machine = Assert.Single(_floor.Find(CoffeeSceneView.PlacePath).Children);
        Assert.Equal("CoffeeMachine", machine.Tag);
        Assert.False(LooksFull(machine));

        // Ten minutes after the last collection the cups bubble shows what the machine holds.
        _floor.Wait(TimeSpan.FromMinutes(10));
        // At 0.1 seconds a frame this is about 610 frames, so play crosses a full minute after the
        // jump.
        _floor.RunFor(TimeSpan.FromSeconds(61));
        var bubble = (CoffeeProfitBubble)_floor.Read(() => BubbleModule.GetBubbles<CoffeeProfitBubble>().Single(b => b.IsShowing));
        Assert.Same(machine.FindChild("tipsbubble01"), bubble.Target);
        Assert.Equal(_floor.Read(() => CoffeeModule.CoffeeHaveMade).ToString(CultureInfo.InvariantCulture), bubble.ShownText);
        // Some eleven minutes of coffee fill the bubble but are not enough for the full look.
        Assert.False(LooksFull(machine));

        // Away for a day: the machine made what its time allowed and waits for the bonus claim.
        _floor.Game.Runner.App.OnPause(true);
        // The clock moves while the app is paused, so this day counts as absence rather than as
        // one long frame.
        _floor.Game.Runner.Sleep(TimeSpan.FromDays(1));
        _floor.Game.Runner.App.OnPause(false);
        _floor.RunFor(TimeSpan.FromSeconds(61));
        Assert.True(_floor.Read(CoffeeModule.CanClaimBonusCoffee));
        Assert.True(LooksFull(machine));

        _floor.Do(CoffeeModule.ClaimCoffee);
        Assert.False(LooksFull(machine));
        // The claim hides the very bubble found earlier, with no further Step in between.
        Assert.False(bubble.IsShowing);
    }

    [Fact]
    public void A_machine_that_filled_up_while_the_game_was_away_shows_its_cups_bubble_again()
    {
        // Collecting first makes the absence begin with an emptied machine.
        _floor.Do(CoffeeModule.ClaimCoffee);

        _floor.Game.Runner.App.OnPause(true);
        _floor.Game.Runner.Sleep(TimeSpan.FromDays(1));
        _floor.Game.Runner.App.OnPause(false);
        _floor.RunFor(TimeSpan.FromSeconds(61));

        // SingleOrDefault gives null when no bubble shows, which the next check reports, and
        // throws if more than one does.
        var bubble = (CoffeeProfitBubble?)_floor.Read(() => BubbleModule.GetBubbles<CoffeeProfitBubble>().SingleOrDefault(b => b.IsShowing));
        Assert.NotNull(bubble);
        // A day away yields exactly the capacity, so production stops at that limit.
        Assert.Equal(_floor.Read(() => CoffeeModule.Capacity).ToString(CultureInfo.InvariantCulture), bubble.ShownText);
    }

    [Fact]
    public void Back_from_a_break_the_cups_bubble_shows_what_the_machine_made_meanwhile_at_once()
    {
        _floor.Wait(TimeSpan.FromMinutes(10));
        _floor.RunFor(TimeSpan.FromSeconds(61));
        var bubble = (CoffeeProfitBubble)_floor.Read(() => BubbleModule.GetBubbles<CoffeeProfitBubble>().Single(b => b.IsShowing));
        var before = _floor.Read(() => CoffeeModule.CoffeeHaveMade);

        _floor.Game.Runner.App.OnPause(true);
        _floor.Game.Runner.Sleep(TimeSpan.FromMinutes(30));
        _floor.Game.Runner.App.OnPause(false);
        // About one frame only, unlike the 61 seconds elsewhere: the text has to be refreshed on
        // return, not a minute later.
        _floor.RunFor(TimeSpan.FromSeconds(0.1));

        var cups = _floor.Read(() => CoffeeModule.CoffeeHaveMade);
        // Without this check an unchanged count would let a stale bubble text pass the next one.
        Assert.True(cups > before, "the machine made nothing while the game was away");
        Assert.Equal(cups.ToString(CultureInfo.InvariantCulture), bubble.ShownText);
    }

    /// <summary>
    /// Both nodes are checked, because Full showing together with Empty would not be a proper full
    /// look.
    /// </summary>
    private static bool LooksFull(Node machine) => machine.FindChild("Full")!.ActiveSelf && !machine.FindChild("Empty")!.ActiveSelf;

    /// <summary>
    /// Compares the four visible pieces of a block's lock with the expected state. It needs exactly
    /// one child under the block's node, so it cannot be used for an open block.
    /// </summary>
    private void AssertLock(int blockId, bool touch, bool padlock, bool shade, bool site)
    {
        var block = Assert.Single(_floor.Find(CubicleBlockSceneView.BlockRootPath + "/" + blockId).Children);
        Assert.Equal(blockId.ToString(CultureInfo.InvariantCulture), block.Name);
        // ActiveInHierarchy also takes the parents into account, so a padlock under a switched-off
        // lock node counts as hidden.
        Assert.Equal(touch, block.FindChild("lockBoxCollider2D")!.ActiveInHierarchy);
        Assert.Equal(padlock, block.Find("lock/Padlock")!.ActiveInHierarchy);
        Assert.Equal(shade, block.Find("lock/Shade")!.ActiveInHierarchy);
        Assert.Equal(site, block.FindChild("vfx")!.ActiveInHierarchy);
    }
}
