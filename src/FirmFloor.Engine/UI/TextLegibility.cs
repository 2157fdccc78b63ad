using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// Measures every shown text of a laid-out stage as a reader meets it: its height in window pixels, whether its
/// lines fit its rectangle, and whether that rectangle lies inside the window. Run it after a draw.
/// </summary>
public static class TextLegibility
{
    // Half a pixel of rounding either way is not a fault a reader can see.
    private const float Tolerance = 1f;

    /// <summary>The problems of the texts the last draw of <paramref name="stage"/> showed, each naming its node.</summary>
    public static IReadOnlyList<string> Check(Stage stage, IRenderer measurer, float minPixelHeight)
    {
        ArgumentNullException.ThrowIfNull(stage);
        var window = new RectF(0, 0, stage.ScreenSize.X, stage.ScreenSize.Y);
        var problems = new List<string>();
        foreach (var element in stage.UILayout)
        {
            if (element.Node.GetComponent<Text>() is not { Enabled: true } text || !IsShown(text, element))
            {
                continue;
            }

            var path = element.Node.Path;
            var pixels = text.FontSize * element.Scale.Y;
            if (pixels < minPixelHeight - 0.01f)
            {
                problems.Add(Invariant($"{path}: \"{Short(text.Content)}\" is {pixels:0.#} px high, under {minPixelHeight:0.#} px"));
            }

            var rect = element.ScreenRect;
            var layout = text.LayOut(measurer, element);
            var height = layout.Lines.Count == 0 ? 0 : ((layout.Lines.Count - 1) * layout.LineHeight) + pixels;
            if (layout.Size.X > rect.Width + Tolerance || height > rect.Height + Tolerance)
            {
                problems.Add(Invariant($"{path}: \"{Short(text.Content)}\" needs {layout.Size.X:0}x{height:0} px, its box is {rect.Width:0}x{rect.Height:0}"));
            }

            if (rect.X < window.X - Tolerance || rect.Y < window.Y - Tolerance || rect.Right > window.Right + Tolerance || rect.Bottom > window.Bottom + Tolerance)
            {
                problems.Add(Invariant($"{path}: \"{Short(text.Content)}\" box {rect.X:0},{rect.Y:0} {rect.Width:0}x{rect.Height:0} leaves the {window.Width:0}x{window.Height:0} window"));
            }
        }

        return problems;
    }

    // Hidden texts (faded out, or scrolled out of their list's view) are not read, so they are not judged.
    private static bool IsShown(Text text, UIElement element)
    {
        if (string.IsNullOrWhiteSpace(text.Content) || element.Alpha <= 0f || text.Color.A == 0)
        {
            return false;
        }

        return element.Clip is not { } clip || (element.ScreenRect.Bottom > clip.Y && element.ScreenRect.Y < clip.Bottom);
    }

    private static string Short(string content) => content.Length <= 24 ? content.ReplaceLineEndings(" ") : content[..24].ReplaceLineEndings(" ") + "…";

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
