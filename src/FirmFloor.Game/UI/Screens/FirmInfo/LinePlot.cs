using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI.Screens.FirmInfo;

/// <summary>
/// Draws a line through values across a plot area with small square dots, reusing its dot nodes from one drawing
/// to the next; the area's lowest value is 0 or the lowest value, whichever is lower.
/// </summary>
public sealed class LinePlot
{
    /// <summary>Canvas units between two dots of the line.</summary>
    public const float DotStep = 5f;

    /// <summary>The size of a dot.</summary>
    public const float DotSize = 9f;

    private readonly List<Node> _dots = [];

    /// <summary>The lowest and highest value of the last drawing.</summary>
    public (int Min, int Max) Range { get; private set; }

    /// <summary>Draws <paramref name="values"/> across <paramref name="area"/>, in <paramref name="colour"/>.</summary>
    public void Draw(Node? area, IReadOnlyList<int> values, Rgba colour)
    {
        var size = area?.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
        var used = 0;
        if (area != null && values.Count > 0 && size.X > 0 && size.Y > 0)
        {
            var min = Math.Min(0, values.Min());
            var max = Math.Max(min + 1, values.Max());
            Range = (min, max);
            var points = values.Select((value, i) => Point(i, values.Count, value, min, max, size)).ToList();
            if (points.Count == 1)
            {
                used = Place(area, used, points[0], colour);
            }

            for (var i = 1; i < points.Count; i++)
            {
                var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(points[i - 1], points[i]) / DotStep));
                for (var step = i == 1 ? 0 : 1; step <= steps; step++)
                {
                    used = Place(area, used, Vector2.Lerp(points[i - 1], points[i], step / (float)steps), colour);
                }
            }
        }

        for (var i = used; i < _dots.Count; i++)
        {
            _dots[i].SetActive(false);
        }
    }

    /// <summary>Where value <paramref name="index"/> of <paramref name="count"/> sits in an area of <paramref name="size"/>, from its lower-left corner.</summary>
    public static Vector2 Point(int index, int count, int value, int min, int max, Vector2 size) => new(
        count <= 1 ? size.X / 2 : index * size.X / (count - 1),
        (value - min) * size.Y / Math.Max(1, max - min));

    /// <summary>Forgets the dots (their nodes belong to the screen's tree).</summary>
    public void Clear() => _dots.Clear();

    private int Place(Node area, int used, Vector2 at, Rgba colour)
    {
        if (used == _dots.Count)
        {
            var dot = area.CreateChild("Dot");
            dot.AddComponent(new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(DotSize, DotSize) });
            dot.AddComponent(new Image { RaycastTarget = false });
            _dots.Add(dot);
        }

        var node = _dots[used];
        node.SetActive(true);
        node.GetComponent<RectTransform>()!.AnchoredPosition = at;
        node.GetComponent<Image>()!.Color = colour;
        return used + 1;
    }
}
