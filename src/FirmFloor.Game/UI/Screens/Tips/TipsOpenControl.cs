using System.Numerics;

namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>Places the tips panel when it opens.</summary>
public sealed class TipsOpenControl : UIControl
{
    /// <summary>Where the panel sits on its layer.</summary>
    public static readonly Vector2 PanelPosition = new(-356, -190);

    /// <inheritdoc />
    public override void InitControl(InitParam param)
    {
        GetMvcView<TipsView>()?.Place(PanelPosition);

        // The panel opens without an animation, so clicks are taken as soon as it is placed.
        if (GetMvcData<TipsData>() is { } data)
        {
            data.IsBanOpr = false;
        }
    }
}
