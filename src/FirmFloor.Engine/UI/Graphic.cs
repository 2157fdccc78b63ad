using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>A drawn UI widget: a colour, a tint set by interactive widgets, and whether it catches the pointer.</summary>
public abstract class Graphic : Component
{
    /// <summary>The colour; its alpha is multiplied with the enclosing canvas groups' alpha.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>When true the pointer hits this widget (and stops there); when false it passes through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint multiplied into the colour, set by buttons for their pressed and disabled looks.</summary>
    public Rgba StateTint { get; set; } = Rgba.White;

    /// <summary>The colour to draw with: colour times state tint, alpha times the group alpha.</summary>
    protected Rgba EffectiveColor(UIElement element) => new(
        (byte)(Color.R * StateTint.R / 255),
        (byte)(Color.G * StateTint.G / 255),
        (byte)(Color.B * StateTint.B / 255),
        (byte)Math.Clamp(Color.A * StateTint.A / 255f * element.Alpha, 0f, 255f));

    /// <summary>Draws the widget into its laid-out rectangle.</summary>
    public abstract void Draw(IRenderer renderer, UIElement element);

    /// <summary>Reads the shared fields "color" and "raycastTarget".</summary>
    public override void ReadFields(ComponentFields fields)
    {
        Color = fields.GetColor("color", Rgba.White);
        RaycastTarget = fields.GetBool("raycastTarget", true);
    }

    /// <summary>Writes the shared fields.</summary>
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("color", Color);
        fields.Set("raycastTarget", RaycastTarget);
    }
}
