using System.Numerics;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Draws a frame through Raylib; only valid between the host's begin and end of drawing, and the host calls
/// <see cref="EndFrame"/> after the frame's last draw. Text uses the font given to <see cref="LoadFont"/>
/// (Raylib's built-in font until then). The textured quads a frame starts with, when frames keep starting with the
/// same ones (the floor while the camera rests), are drawn once and copied from then on.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Stack<RectF> _clips = new();
    private readonly RepeatedLeadingDraws _leading = new();
    private readonly LeadingLayer _layer = new();
    private readonly Action<TextureDraw> _submit;

    // The library's shader also multiplies by a colour that is always white here; the software rasteriser pays for
    // that in every pixel. Texture times vertex colour is the same picture.
    private readonly FragmentShader _sprite = new(
        "#version 330\nin vec2 fragTexCoord;\nin vec4 fragColor;\nuniform sampler2D texture0;\nout vec4 finalColor;\n" +
        "void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }\n");

    private RaylibFont? _font;

    // Draws of the kept layer this frame has repeated so far, held back until the layer is copied; -1 when not following it.
    private int _repeated = -1;

    /// <summary>A renderer; needs an open window to draw.</summary>
    public RaylibRenderer() => _submit = Submit;

    /// <summary>Whether the frame's leading draws may be kept as one picture (on by default).</summary>
    public bool KeepsLeadingLayer { get; set; } = true;

    /// <inheritdoc />
    public Vector2 ScreenSize => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    /// <inheritdoc />
    public void Clear(Rgba color)
    {
        FinishRepeat();
        var alike = _leading.BeginFrame(color, ScreenSize);
        if (!KeepsLeadingLayer || (_layer.IsKept && !_layer.Fits(color)))
        {
            _layer.Drop();
        }
        else if (!_layer.IsKept && alike > 0 && !_layer.Keep(_leading.LastFrame, alike, color, _submit))
        {
            _leading.Forget();
        }

        RL.ClearBackground(ToColor(color));
        _repeated = _layer.IsKept ? 0 : -1;
        _sprite.Begin();
    }

    /// <summary>Ends the frame's drawing: what is held back is drawn. Call after the frame's last draw, before it is presented or read.</summary>
    public void EndFrame()
    {
        FinishRepeat();
        RL.EndShaderMode();
    }

    /// <inheritdoc />
    public void BeginWorld(CameraView camera)
    {
        EndLeadingRun();
        var native = new Camera2D(ScreenSize / 2, camera.Target, 0f, camera.Zoom);
        RL.BeginMode2D(native);
    }

    /// <inheritdoc />
    public void EndWorld()
    {
        EndLeadingRun();
        RL.EndMode2D();
    }

    /// <inheritdoc />
    public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint)
    {
        var draw = new TextureDraw(texture, source, destination, origin, rotationDegrees, tint);
        _leading.Add(draw);
        if (_repeated >= 0)
        {
            // A texture given back since the layer was kept is no longer drawn; the layer still shows it.
            if (draw.Equals(_layer.Draws[_repeated]) && texture is not RaylibTexture { IsDisposed: true })
            {
                if (++_repeated == _layer.Draws.Count)
                {
                    _layer.Present();
                    _sprite.Begin();
                    _repeated = -1;
                }

                return;
            }

            FinishRepeat();
        }

        Submit(draw);
    }

    private void Submit(TextureDraw draw)
    {
        var (texture, source, destination, origin, rotationDegrees, tint) = draw;
        if (texture is not RaylibTexture raylibTexture || raylibTexture.IsDisposed)
        {
            return;
        }

        // Off the image's edges (a repeat) only its own texture wraps the way it should.
        var (native, left, top) = raylibTexture.Packed is { } packed && packed.Holds(source)
            ? (packed.Page.Texture, packed.X, packed.Y)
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
    public void DrawRectangle(RectF rectangle, Rgba color)
    {
        EndLeadingRun();
        RL.DrawRectangleRec(new Rectangle(rectangle.X, rectangle.Y, rectangle.Width, rectangle.Height), ToColor(color));
    }

    /// <inheritdoc />
    public void DrawText(string text, Vector2 position, float fontSize, Rgba color)
    {
        EndLeadingRun();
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

    /// <summary>Unloads the font's atlases and the kept layer; call before the window closes.</summary>
    public void Dispose()
    {
        _font?.Dispose();
        _font = null;
        _layer.Dispose();
        _sprite.Dispose();
    }

    /// <inheritdoc />
    public void PushClip(RectF rectangle)
    {
        EndLeadingRun();
        _clips.Push(rectangle);
        RL.BeginScissorMode((int)rectangle.X, (int)rectangle.Y, (int)rectangle.Width, (int)rectangle.Height);
    }

    /// <inheritdoc />
    public void PopClip()
    {
        EndLeadingRun();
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

    private void EndLeadingRun()
    {
        _leading.EndRun();
        FinishRepeat();
    }

    // The frame left the kept draws before their end: it draws them itself from here, and the layer is dropped.
    private void FinishRepeat()
    {
        if (_repeated < 0)
        {
            return;
        }

        for (var index = 0; index < _repeated; index++)
        {
            Submit(_layer.Draws[index]);
        }

        _repeated = -1;
        _layer.Drop();
        _leading.Forget();
    }

    private static Color ToColor(Rgba color) => new(color.R, color.G, color.B, color.A);
}
