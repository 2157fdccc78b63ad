using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>
/// The bar at the right edge of a list longer than its view: its thumb shows how much of the list is in view and
/// where, so a player knows there is more to scroll to (with the wheel or by dragging the list).
/// </summary>
internal static class ScrollBar
{
    /// <summary>The bar's width in canvas units.</summary>
    public const float Width = 14f;

    private static readonly Rgba _track = new(74, 59, 53, 40);
    private static readonly Rgba _thumb = new(74, 59, 53, 150);

    public static void Draw(IRenderer renderer, UIElement element, ScrollGrid grid)
    {
        var max = grid.MaxScrollOffset;
        var view = grid.ViewportSize.Y;
        if (max <= 0f || view <= 0f)
        {
            return;
        }

        var rect = element.ScreenRect;
        var width = MathF.Max(4f, Width * element.Scale.X);
        var track = new RectF(rect.Right - width, rect.Y, width, rect.Height);
        var share = view / (view + max);
        var thumbHeight = MathF.Max(width * 2f, rect.Height * share);
        var thumbY = rect.Y + ((rect.Height - thumbHeight) * Math.Clamp(grid.ScrollOffset / max, 0f, 1f));
        renderer.DrawRectangle(track, _track);
        renderer.DrawRectangle(new RectF(track.X, thumbY, width, thumbHeight), _thumb);
    }
}
