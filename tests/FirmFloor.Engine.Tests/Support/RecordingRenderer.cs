/*
 * Takes the place of a real renderer so tests can inspect what was drawn. Draw calls are appended
 * to one list per kind, so order is known within a kind but not between kinds. Clear, the world
 * calls and PopClip do nothing, and recorded positions are therefore exactly those passed in.
 */
using System.Numerics;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Support;

/// <summary>A renderer that records calls; text is measured as half the font size per Latin character and a full size per CJK one.</summary>
internal sealed class RecordingRenderer : IRenderer
{
    public RecordingRenderer(float width = 1080, float height = 1920)
    {
        ScreenSize = new Vector2(width, height);
    }

    public Vector2 ScreenSize { get; set; }

    public List<TextureCall> Textures { get; } = [];

    public List<(RectF Rect, Rgba Color)> Rectangles { get; } = [];

    public List<TextCall> Texts { get; } = [];

    public List<RectF> Clips { get; } = [];

    public void Clear(Rgba color)
    {
    }

    public void BeginWorld(CameraView camera)
    {
    }

    public void EndWorld()
    {
    }

    public void DrawTexture(ITexture texture, RectF source, RectF destination, Vector2 origin, float rotationDegrees, Rgba tint) =>
        Textures.Add(new TextureCall(texture, source, destination, origin, rotationDegrees, tint));

    public void DrawRectangle(RectF rectangle, Rgba color) => Rectangles.Add((rectangle, color));

    public void DrawText(string text, Vector2 position, float fontSize, Rgba color) => Texts.Add(new TextCall(text, position, fontSize, color));

    public Vector2 MeasureText(string text, float fontSize)
    {
        var width = 0f;
        // Goes by runes, so a character made of two UTF-16 units counts once. At size 20, one
        // Latin letter and one CJK character measure 10 + 20 = 30.
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value >= 0x2E80 ? fontSize : fontSize / 2;
        }

        return new Vector2(width, fontSize);
    }

    /// <summary>
    /// Entries stay after PopClip, so the list is a history of clips and not the current stack.
    /// </summary>
    public void PushClip(RectF rectangle) => Clips.Add(rectangle);

    public void PopClip()
    {
    }

    /// <summary>
    /// Empties the lists between frames but keeps ScreenSize.
    /// </summary>
    public void Reset()
    {
        Textures.Clear();
        Rectangles.Clear();
        Texts.Clear();
        Clips.Clear();
    }

    internal readonly record struct TextureCall(ITexture Texture, RectF Source, RectF Destination, Vector2 Origin, float Rotation, Rgba Tint);

    internal readonly record struct TextCall(string Text, Vector2 Position, float FontSize, Rgba Color);
}
