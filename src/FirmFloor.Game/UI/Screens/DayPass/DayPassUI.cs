using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.DayPass;

/// <summary>The day-change card: fades in when opened and fades out, then closes, when asked.</summary>
public sealed class DayPassUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "DayPassPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public DayPassUI()
        : base(ClassKey.GetType<DayPassUI>(), UIName, UIName, "TopLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<DayPassView>();
        DoAddControl<DayPassControl>();
    }

    public DayPassView? View => DoGetView<DayPassView>();

    /// <summary>Fades the card out and closes it; nothing while it is not showing.</summary>
    public void DOClose()
    {
        if (State == EnumUIState.Showing)
        {
            DoGetControl<DayPassControl>()?.PlayHide();
        }
    }

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<DayPassControl>()?.OnOpen();
}
