using System.Numerics;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Draws a frame through Raylib; only valid between the host's begin and end of drawing. Text uses the font
/// given to <see cref="LoadFont"/> (Raylib's built-in font until then).
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Stack<RectF> _clips = new();
    private RaylibFont? _font;

    /// <inheritdoc />
    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <inheritdoc />
    public void Clear(Rgba color) => RL.ClearBackground(ToColor(color));

    /// <inheritdoc />
    public void BeginWorld(CameraView camera)
    {
        var native = new Camera2D(ScreenSize / 2, camera.Target, 0f, camera.Zoom);
        RL.BeginMode2D(native);
    }

    /// <inheritdoc />
    public void EndWorld() => RL.EndMode2D();

    /// <inheritdoc />
    public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        if (texture is not RaylibTexture raylibTexture || raylibTexture.IsDisposed)
        {
            return;
        }

        // Off the image's edges (a repeat) only its own texture wraps the way it should.
        var (native, left, top) = raylibTexture.Packed is { } packed && packed.Holds(source)
            ? (packed.Page, packed.X, packed.Y)
            : (raylibTexture.ForDrawing(), 0, 0);
        if (native.Id == 0)
        {
            return;
        }

        RL.DrawTexturePro(
            native,
            new Rectangle(source.X + left, source.Y + top, source.Width, source.Height),
            new Rectangle(destination.X + origin.X, destination.Y + origin.Y, destination.Width, destination.Height),
            origin,
            rotationDegrees,
            ToColor(tint));
    }

    /// <inheritdoc />
    public void DrawRectangle(RectF rectangle, Rgba color) =>
        RL.DrawRectangleRec(new Rectangle(rectangle.X, rectangle.Y, rectangle.Width, rectangle.Height), ToColor(color));

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float fontSize, Rgba color)
    {
        if (_font is not null)
        {
            _font.Draw(text, position, fontSize, ToColor(color));
            return;
        }

        RL.DrawTextEx(RL.GetFontDefault(), text, position, fontSize, fontSize / 10f, ToColor(color));
    }

    /// <inheritdoc />
    public Vector2 MeasureText(string text, float fontSize) =>
        _font?.Measure(text, fontSize) ?? RL.MeasureTextEx(RL.GetFontDefault(), text, fontSize, fontSize / 10f);

    /// <inheritdoc />
    public int FontVersion { get; private set; }

    /// <inheritdoc />
    public bool LoadFont(string path)
    {
        var font = RaylibFont.Load(path);
        if (font is null)
        {
            return false;
        }

        _font?.Dispose();
        _font = font;
        FontVersion++;
        return true;
    }

    /// <summary>Unloads the font's atlases; call before the window closes.</summary>
    public void Dispose()
    {
        _font?.Dispose();
        _font = null;
    }

    /// <inheritdoc />
    public void PushClip(RectF rectangle)
    {
        _clips.Push(rectangle);
        RL.BeginScissorMode((int)rectangle.X, (int)rectangle.Y, (int)rectangle.Width, (int)rectangle.Height);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            return;
        }

        _clips.Pop();
        RL.EndScissorMode();
        if (_clips.TryPeek(out var outer))
        {
            RL.BeginScissorMode((int)outer.X, (int)outer.Y, (int)outer.Width, (int)outer.Height);
        }
    }

    private static Color ToColor(Rgba color) => new(color.R, color.G, color.B, color.A);
}
