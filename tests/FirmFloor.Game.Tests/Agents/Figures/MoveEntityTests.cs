/*
 * Walks a bare MoveEntity, with no employee or floor behind it, along two points by calling Update
 * by hand.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Game.Tests.Agents.Figures;

public sealed class MoveEntityTests
{
    [Fact]
    public void A_plain_moving_figure_walks_its_path_at_its_own_speed_and_calls_back_once()
    {
        var node = new Node("walker");
        var walker = node.AddComponent<MoveEntity>();
        walker.mSpeed = 2;
        var calls = 0;

        walker.Execute([new Vector3(1, 0, 0), new Vector3(1, 1, 0)], () => calls++);
        // Two seconds at speed 2 cover 4 units, more than the path needs, so the spare steps would
        // reveal a second callback.
        for (var i = 0; i < 20; i++)
        {
            walker.Update(0.1f);
        }

        Assert.Equal(2f, walker.Speed);
        Assert.Equal(new Vector3(1, 1, 0), walker.Position);
        Assert.Equal(1, calls);
    }
}
