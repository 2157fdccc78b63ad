using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI;

/// <summary>A graphic and the alpha it had when recorded.</summary>
public sealed class GraphicAlphaData
{
    /// <summary>Records the graphic's current alpha.</summary>
    public GraphicAlphaData(Graphic graphic)
    {
        Graphic = graphic;
        Alpha = graphic.Color.A;
    }

    public Graphic Graphic { get; }

    /// <summary>Its recorded alpha, 0 to 255.</summary>
    public byte Alpha { get; }

    /// <summary>Puts the recorded alpha back, keeping the colour.</summary>
    public void Restore() => Graphic.Color = Graphic.Color with { A = Alpha };
}
