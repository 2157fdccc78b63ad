using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>Finds the panels (sliced pictures) of a laid-out stage whose drawn part reaches past the window's edges. Run it after a draw.</summary>
public static class PanelFit
{
    private const float Tolerance = 1f;

    /// <summary>One line per shown panel that leaves the window, naming its node.</summary>
    public static IReadOnlyList<string> Check(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var window = new RectF(0, 0, stage.ScreenSize.X, stage.ScreenSize.Y);
        var problems = new List<string>();
        foreach (var element in stage.UILayout)
        {
            if (element.Node.GetComponent<Image>() is not { Enabled: true, Type: ImageType.Sliced, Sprite: not null } || element.Alpha <= 0f)
            {
                continue;
            }

            // A list clips its rows: only the part inside its view is drawn, so only that part can leave the window.
            if (Visible(element) is not { } rect)
            {
                continue;
            }

            if (rect.X < window.X - Tolerance || rect.Y < window.Y - Tolerance || rect.Right > window.Right + Tolerance || rect.Bottom > window.Bottom + Tolerance)
            {
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{element.Node.Path}: panel {rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0} leaves the {window.Width:0}x{window.Height:0} window"));
            }
        }

        return problems;
    }

    private static RectF? Visible(UIElement element)
    {
        var rect = element.ScreenRect;
        if (element.Clip is not { } clip)
        {
            return rect;
        }

        var left = MathF.Max(rect.X, clip.X);
        var top = MathF.Max(rect.Y, clip.Y);
        var right = MathF.Min(rect.Right, clip.Right);
        var bottom = MathF.Min(rect.Bottom, clip.Bottom);
        return right > left && bottom > top ? new RectF(left, top, right - left, bottom - top) : null;
    }
}
