using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>A tips panel with a common or an error look; a click on it closes it.</summary>
public sealed class TipsUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "Tips";

    private readonly TipsData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public TipsUI()
        : base(ClassKey.GetType<TipsUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<TipsData>()!;
        DoAddView<TipsView>();
        DoAddControl<TipsOpenControl>();
        DoAddControl<TipsCloseControl>();
    }

    /// <summary>What the panel shows.</summary>
    public TipsData Data => _data;

    public TipsView? View => DoGetView<TipsView>();
}
