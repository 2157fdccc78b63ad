using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>The drawing surface of one frame. World drawing happens between <see cref="BeginWorld"/> and <see cref="EndWorld"/>; everything else is in screen pixels.</summary>
public interface IRenderer
{
    /// <summary>The size of the drawing surface in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Fills the whole surface.</summary>
    void Clear(Rgba color);

    /// <summary>Starts drawing in world units seen through a camera.</summary>
    void BeginWorld(CameraView camera);

    /// <summary>Returns to screen pixels.</summary>
    void EndWorld();

    /// <summary>Draws part of a texture into a destination rectangle, rotated in degrees around <paramref name="origin"/> (relative to the destination's top-left).</summary>
    void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint);

    /// <summary>Fills a rectangle.</summary>
    void DrawRectangle(RectF rectangle, Rgba color);

    /// <summary>Draws one line of text with its top-left at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Rgba color);

    /// <summary>The size one line of text takes at the given font size.</summary>
    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Restricts drawing to a screen rectangle until <see cref="PopClip"/>.</summary>
    void PushClip(RectF rectangle);

    /// <summary>Ends the innermost clip.</summary>
    void PopClip();

    /// <summary>
    /// Uses a font file for all text from now on; each character is prepared at each size when it is first drawn
    /// or measured there. False when the file cannot be used; text then keeps the previous font. Renderers without
    /// real glyphs accept any path.
    /// </summary>
    bool LoadFont(string path) => true;

    /// <summary>Changes whenever text starts to be measured and drawn with another font, so laid-out text is kept until then.</summary>
    int FontVersion => 0;
}
