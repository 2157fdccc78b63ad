using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>Shows a sprite or a whole texture in the node's rectangle, or a plain colour when it has neither.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The sprite to show.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture to show when there is no sprite (a raw image).</summary>
    public ITexture? Texture { get; set; }

    /// <summary>How the rectangle is filled.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>The direction of a filled image.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The shown fraction of a filled image, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's aspect ratio inside the rectangle (simple images only).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The size of the picture in pixels, or zero without one.</summary>
    public Vector2 NativeSize => Sprite?.PixelSize ?? (Texture is { } texture ? new Vector2(texture.Width, texture.Height) : Vector2.Zero);

    /// <summary>Sets the rectangle's size to the picture's own size (the anchors collapse onto the lower-left anchor).</summary>
    public void SetNativeSize()
    {
        if (Node.GetComponent<RectTransform>() is { } rect && NativeSize != Vector2.Zero)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = NativeSize;
        }
    }

    /// <inheritdoc />
    public override void Draw(IRenderer renderer, UIElement element)
    {
        var color = EffectiveColor(element);
        if (color.A == 0)
        {
            return;
        }

        var rect = element.ScreenRect;
        var texture = Sprite?.Texture ?? Texture;
        if (texture is null)
        {
            renderer.DrawRectangle(rect, color);
            return;
        }

        var source = Sprite?.Source ?? new RectF(0, 0, texture.Width, texture.Height);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border: var border } && border != Vector4.Zero:
                NineSlice.Draw(renderer, texture, source, border, rect, element.Scale, color);
                break;
            case ImageType.Filled:
                DrawFilled(renderer, texture, source, rect, color);
                break;
            default:
                renderer.DrawTexture(texture, source, PreserveAspect ? Fit(rect, source) : rect, Vector2.Zero, 0f, color);
                break;
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        base.ReadFields(fields);
        Sprite = fields.GetSprite("sprite");
        Type = fields.GetEnum("imageType", ImageType.Simple);
        FillMethod = fields.GetEnum("fillMethod", FillMethod.Horizontal);
        FillAmount = fields.GetFloat("fillAmount", 1f);
        PreserveAspect = fields.GetBool("preserveAspect");
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        base.WriteFields(fields);
        fields.Set("sprite", Sprite);
        fields.SetEnum("imageType", Type);
        fields.SetEnum("fillMethod", FillMethod);
        fields.Set("fillAmount", FillAmount);
        fields.Set("preserveAspect", PreserveAspect);
    }

    private static RectF Fit(RectF rect, RectF source)
    {
        var scale = MathF.Min(rect.Width / source.Width, rect.Height / source.Height);
        var size = new Vector2(source.Width, source.Height) * scale;
        return new RectF(rect.Center.X - (size.X / 2), rect.Center.Y - (size.Y / 2), size.X, size.Y);
    }

    private void DrawFilled(IRenderer renderer, ITexture texture, RectF source, RectF rect, Rgba color)
    {
        if (_fillAmount <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            renderer.DrawTexture(
                texture,
                source with { Width = source.Width * _fillAmount },
                rect with { Width = rect.Width * _fillAmount },
                Vector2.Zero,
                0f,
                color);
            return;
        }

        var shownSource = source.Height * _fillAmount;
        var shownRect = rect.Height * _fillAmount;
        renderer.DrawTexture(
            texture,
            new RectF(source.X, source.Bottom - shownSource, source.Width, shownSource),
            new RectF(rect.X, rect.Bottom - shownRect, rect.Width, shownRect),
            Vector2.Zero,
            0f,
            color);
    }
}
