/*
 * Sets up a stage, a root node with a Canvas and a recording renderer for the UI tests. A test
 * adds nodes with Add or shapes them with Rect, calls Draw, then reads screen rectangles from the
 * nodes or the recorded calls from Renderer.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.Tests.Support;
using FirmFloor.Engine.UI;

namespace FirmFloor.Engine.Tests.UI;

/// <summary>A stage with one canvas on a window of the given size; every helper adds a node with a rect transform.</summary>
internal sealed class UIFixture
{
    public UIFixture(float width = 540, float height = 960)
    {
        Renderer = new RecordingRenderer(width, height);
        // Some tests send pointer input without drawing first, so the stage is given the window
        // size here.
        Stage = new Stage { ScreenSize = Renderer.ScreenSize };
        Canvas = Stage.AddRoot(new Node("Canvas"));
        Canvas.AddComponent<Canvas>();
    }

    public Stage Stage { get; }

    public Node Canvas { get; }

    public RecordingRenderer Renderer { get; }

    /// <summary>
    /// Reuses the node's RectTransform if it has one. Leaving out the position or pivot sets zero
    /// or the centre, even on a node that had other values.
    /// </summary>
    public static RectTransform Rect(Node node, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta, Vector2? position = null, Vector2? pivot = null)
    {
        var rect = node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = sizeDelta;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    /// <summary>
    /// Both anchors are at the parent's centre, so size is the real size in canvas units and
    /// position is the offset from that centre, with y upwards.
    /// </summary>
    public Node Add(string name, Vector2 size, Vector2? position = null, Node? parent = null)
    {
        var node = (parent ?? Canvas).CreateChild(name);
        Rect(node, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), size, position);
        return node;
    }

    public void Draw()
    {
        // Clears the earlier calls, so a test that draws twice sees only the last frame.
        Renderer.Reset();
        Stage.Draw(Renderer);
    }
}
