using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Nightfall;

/// <summary>Darkens the office while the day is settled.</summary>
public sealed class NightfallUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "NightfallPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public NightfallUI()
        : base(ClassKey.GetType<NightfallUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<NightfallUIView>();
        DoAddControl<NightfallUIControl>();
    }

    public NightfallUIView? View => DoGetView<NightfallUIView>();
}
