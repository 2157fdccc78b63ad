using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.TextTips;

/// <summary>A short floating text that pops up, stays and fades upwards.</summary>
public sealed class TextTipsUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "TextTips";

    private readonly TextTipsData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public TextTipsUI()
        : base(ClassKey.GetType<TextTipsUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<TextTipsData>()!;
        DoAddView<TextTipsView>();
        DoAddControl<TextTipsControl>();
    }

    /// <summary>The tip to show and its animation time.</summary>
    public TextTipsData Data => _data;

    public TextTipsView? View => DoGetView<TextTipsView>();
}
