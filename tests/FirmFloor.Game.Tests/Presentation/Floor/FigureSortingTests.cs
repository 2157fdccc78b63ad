/*
 * Checks who covers whom on the floor by comparing positions in the stage's draw order, where a
 * higher index is drawn later and so on top. Each test places a figure by its feet, then takes all
 * the indices inside one Read so that they come from the same state. PlaceFigure and Index do the
 * shared work.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Assets;

namespace FirmFloor.Game.Tests.Presentation.Floor;

/// <summary>Figures on the shipped floor sort against its furniture and rugs as a viewer expects.</summary>
public sealed class FigureSortingTests : IDisposable
{
    // Where a cubicle's figure sits, from the cubicle's centre (the floor's work positions).
    private static readonly Vector2 _seat = new(0.35f, 0.3f);
    private readonly FloorGame _floor = new();

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void A_seated_figure_is_drawn_after_its_chair_and_before_its_desk()
    {
        var (chair, figure, desk) = _floor.Read(() =>
        {
            var cubicle = AnyCubicle();
            var seated = PlaceFigure(cubicle.WorldPosition + new Vector3(_seat, 0));
            return (Index(cubicle.FindChild("Chair")!), Index(seated), Index(cubicle.FindChild("Desk")!));
        });

        Assert.True(chair < figure, $"the chair ({chair}) is drawn over the seated figure ({figure})");
        Assert.True(figure < desk, $"the seated figure ({figure}) is drawn over its desk ({desk})");
    }

    [Theory]
    [InlineData(-1.6f, true)]
    [InlineData(1.2f, false)]
    public void A_walking_figure_passes_in_front_of_or_behind_a_desk_by_its_feet(float feetFromCubicle, bool inFront)
    {
        var (figure, desk) = _floor.Read(() =>
        {
            var cubicle = AnyCubicle();
            var walker = PlaceFigure(cubicle.WorldPosition + new Vector3(0, feetFromCubicle, 0));
            return (Index(walker), Index(cubicle.FindChild("Desk")!));
        });

        Assert.Equal(inFront, figure > desk);
    }

    [Theory]
    [InlineData("Scene/Lounge/Rug")]
    [InlineData("Scene/MeetingRoom/Rug")]
    [InlineData("Scene/Decor/RugMiddle")]
    public void A_figure_on_a_rug_is_drawn_over_it(string rugPath)
    {
        var (rug, figure) = _floor.Read(() =>
        {
            var rugNode = AssetLayer.CurrentStage!.Find(rugPath)!;

            // Feet at the rug's far edge: the spot where sorting by height alone would put the rug on top.
            var walker = PlaceFigure(rugNode.WorldPosition - new Vector3(0, 0.9f, 0));
            return (Index(rugNode), Index(walker));
        });

        Assert.True(rug < figure, $"the rug ({rug}) covers the figure ({figure})");
    }

    /// <summary>
    /// Takes the parent of the first node named Chair; that cubicle's chair and desk must be drawn,
    /// or Index throws.
    /// </summary>
    private static Node AnyCubicle() => AssetLayer.CurrentStage!.FindByName("Chair")!.Parent!;

    /// <summary>
    /// Returns the figure's "front" child rather than its root, because Index needs the node that
    /// carries the drawn component.
    /// </summary>
    private static Node PlaceFigure(Vector3 feet)
    {
        var figure = FigureFactory.Create(AssetLayer.CurrentStage!.Roots[0], "figures/form01", AgentWorld.Current);
        // Setting the world position after creation places the feet correctly whatever the parent
        // root's own position is.
        figure.WorldPosition = feet;
        return figure.FindChild("front")!;
    }

    /// <summary>
    /// Gives the position of the first drawn component that belongs to the node itself; components
    /// on its children do not count.
    /// </summary>
    private static int Index(Node node)
    {
        var order = AssetLayer.CurrentStage!.WorldDrawOrder();
        for (var index = 0; index < order.Count; index++)
        {
            if (order[index] is Component component && component.Node == node)
            {
                return index;
            }
        }

        // Throwing names the node that is missing; a result such as -1 would satisfy the "drawn
        // before" checks by accident.
        throw new InvalidOperationException(node.Name + " is not drawn");
    }
}
