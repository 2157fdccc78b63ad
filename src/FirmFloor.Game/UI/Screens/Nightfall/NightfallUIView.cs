using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI.Screens.Nightfall;

/// <summary>The full-screen shade.</summary>
public sealed class NightfallUIView : UIView
{
    private const string BgPath = "Bg";

    private Image? _bg;
    private Rgba _color;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => [BgPath];

    /// <summary>The shade's opacity, 0 to 1.</summary>
    public float Alpha => _color.A / 255f;

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _bg = param.Root.Find(BgPath)?.GetComponent<Image>();
        SetAlpha(0f);
    }

    /// <inheritdoc />
    public override void DeinitView() => _bg = null;

    /// <summary>Sets the shade to black with the given opacity.</summary>
    public void SetAlpha(float alpha)
    {
        _color = new Rgba(0, 0, 0, (byte)Math.Clamp(MathF.Round(alpha * 255f), 0f, 255f));
        if (_bg != null)
        {
            _bg.Color = _color;
        }
    }
}
