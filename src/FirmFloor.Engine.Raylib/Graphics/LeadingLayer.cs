using System.Numerics;
using FirmFloor.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// The clear and the draws a frame starts with, drawn once into a texture of the screen's size and then copied to
/// the screen pixel for pixel while frames keep starting with the same draws. On software OpenGL every textured
/// pixel costs alike, and the floor's hundreds of scaled-down tiles cost more than the one copy of what they made.
/// </summary>
internal sealed class LeadingLayer : IDisposable
{
    private readonly List<TextureDraw> _draws = [];
    private RenderTexture2D _target;
    private Rectangle _bounds;
    private Rgba _clear;

    // The kept texture's pixels as they are; falls back to the library's shader where version 330 is not there.
    private readonly FragmentShader _copy = new(
        "#version 330\nin vec2 fragTexCoord;\nuniform sampler2D texture0;\nout vec4 finalColor;\nvoid main() { finalColor = texture(texture0, fragTexCoord); }\n");

    /// <summary>The draws kept, in order; empty while nothing is kept.</summary>
    public IReadOnlyList<TextureDraw> Draws => _draws;

    /// <summary>True while a picture is kept.</summary>
    public bool IsKept => _draws.Count > 0;

    /// <summary>True when the kept picture was cleared with <paramref name="clear"/> and has the screen's size now.</summary>
    public bool Fits(Rgba clear) =>
        _clear == clear && _target.Texture.Width == RL.GetScreenWidth() && _target.Texture.Height == RL.GetScreenHeight() &&
        RL.GetRenderWidth() == RL.GetScreenWidth() && RL.GetRenderHeight() == RL.GetScreenHeight();

    /// <summary>
    /// Draws the clear and the first <paramref name="count"/> of <paramref name="draws"/> through
    /// <paramref name="submit"/> into the layer's texture; false (nothing kept) when the texture cannot be made or a
    /// texture drawn is gone.
    /// </summary>
    public bool Keep(IReadOnlyList<TextureDraw> draws, int count, Rgba clear, Action<TextureDraw> submit)
    {
        Drop();
        var width = RL.GetRenderWidth();
        var height = RL.GetRenderHeight();
        if (width != RL.GetScreenWidth() || height != RL.GetScreenHeight() || width <= 0 || height <= 0 || !EnsureTarget(width, height))
        {
            return false;
        }

        var size = new Vector2(width, height);
        float left = width, top = height, right = 0, bottom = 0;
        for (var index = 0; index < count; index++)
        {
            if (draws[index].Texture is RaylibTexture { IsDisposed: true })
            {
                return false;
            }

            var bounds = draws[index].Bounds(size);
            if (bounds.Width > 0 && bounds.Height > 0)
            {
                (left, top) = (MathF.Min(left, bounds.X), MathF.Min(top, bounds.Y));
                (right, bottom) = (MathF.Max(right, bounds.Right), MathF.Max(bottom, bounds.Bottom));
            }
        }

        if (right <= left || bottom <= top)
        {
            return false;
        }

        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(clear.R, clear.G, clear.B, clear.A));
        for (var index = 0; index < count; index++)
        {
            var draw = draws[index];
            submit(draw);
            _draws.Add(draw);
        }

        RL.EndTextureMode();
        _bounds = new Rectangle(left, top, right - left, bottom - top);
        _clear = clear;
        return true;
    }

    /// <summary>Copies the kept pixels over the screen where the kept draws drew, unblended: the clear under them is in the copy.</summary>
    public void Present()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // The library's shader multiplies by two white colours; the software rasteriser does that work for every pixel.
        _copy.Begin();

        // The texture holds the picture bottom row first.
        var source = new Rectangle(_bounds.X, _target.Texture.Height - _bounds.Y - _bounds.Height, _bounds.Width, -_bounds.Height);
        RL.DrawTexturePro(_target.Texture, source, _bounds, Vector2.Zero, 0f, Color.White);
        RL.EndShaderMode();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Forgets the kept draws; the texture stays for the next picture of the same size.</summary>
    public void Drop() => _draws.Clear();

    /// <summary>Gives the texture back; the window must still be open.</summary>
    public void Dispose()
    {
        Drop();
        _copy.Dispose();
        if (_target.Id != 0)
        {
            RL.UnloadTexture(_target.Texture);
            Rlgl.UnloadFramebuffer(_target.Id);
            _target = default;
        }
    }

    private unsafe bool EnsureTarget(int width, int height)
    {
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height)
        {
            return true;
        }

        Dispose();
        // Colour only: the floor needs no depth buffer, and on software OpenGL that would be another screenful of memory.
        var framebuffer = Rlgl.LoadFramebuffer();
        if (framebuffer == 0)
        {
            return false;
        }

        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (texture == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            Rlgl.UnloadTexture(texture);
            Rlgl.UnloadFramebuffer(framebuffer);
            return false;
        }

        RL.SetTextureFilter(target.Texture, TextureFilter.Point);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        _target = target;
        return true;
    }
}
