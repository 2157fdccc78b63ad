/*
 * Checks how pooled effects are played, copied and reused, and at which depth they appear.
 * BuildPool supplies a bare pool with one template per effect, and it must exist before
 * InitInGameScene runs in the constructor.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Presentation.Effects;

namespace FirmFloor.Game.Tests.Presentation.Effects;

public sealed class VFXModuleTests : IDisposable
{
    private readonly PresentationGame _game = new(BuildPool);

    public VFXModuleTests() => _game.Do(VFXModule.InitInGameScene);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Puffs_make_copies_only_while_every_node_still_plays_and_reuse_finished_ones()
    {
        var pool = _game.Stage.Find("[VFXPool]/EmployeeSmoke")!;
        var length = pool.Children[0].GetComponent<VFXScript>()!.Length;
        Assert.True(length > 0);

        for (var puff = 0; puff < 3; puff++)
        {
            _game.Do(() => VFXModule.ShowVFX_EmployeeSmoke(new Vector3(puff, 1, 0)));
            _game.FrameFor(0.1f);
        }

        Assert.Equal(3, pool.Children.Count);
        // The first puff is about 0.3 seconds old here, so this holds only while the effect's
        // length exceeds that.
        Assert.All(pool.Children, node => Assert.True(node.ActiveSelf));
        Assert.All(pool.Children.Skip(1), node => Assert.Equal("EmployeeSmoke", node.Name));

        // A whole length from now outlasts even the newest puff, which started 0.1 seconds ago.
        _game.FrameFor(length);
        Assert.All(pool.Children, node => Assert.False(node.ActiveSelf));
        var first = pool.Children[0];
        _game.Do(() => VFXModule.ShowVFX_EmployeeSmoke(new Vector3(7, 2, 3)));
        _game.Do(() => VFXModule.ShowVFX_EmployeeSmoke(new Vector3(8, 2, 3)));

        Assert.Equal(3, pool.Children.Count);
        // A reused node moves to the end of the list: a, b, c becomes b, c, a and then c, a, b,
        // which leaves the first node second from last.
        Assert.Same(first, pool.Children[^2]);
        // The depth of 3 passed in is replaced by FrontZ, unlike for the cubicle smoke below.
        Assert.Equal(new Vector3(7, 2, VFXModule.FrontZ), first.WorldPosition);
    }

    [Fact]
    public void Cubicle_smoke_keeps_the_depth_it_is_given()
    {
        _game.Do(() => VFXModule.ShowVFX_CubicleSmoke(new Vector3(3, 4, 5)));

        var node = _game.Stage.Find("[VFXPool]/CubicleSmoke")!.Children[0];
        Assert.True(node.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 5), node.WorldPosition);
    }

    private static void BuildPool(Stage stage)
    {
        var pool = stage.AddRoot(new Node("[VFXPool]"));
        foreach (var name in new[] { "EmployeeSmoke", "CubicleSmoke", "EmployeeMoney", "CubicleLevelUpSmoke" })
        {
            pool.CreateChild(name).CreateChild("template");
        }
    }
}
