using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.Mail;

/// <summary>The firm's inbox: a report of every settled day and a welcome back after time away.</summary>
public sealed class MailUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "MailPage";

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public MailUI()
        : base(ClassKey.GetType<MailUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        DoAddView<MailView>();
        DoAddControl<MailControl>();
    }

    /// <summary>The view.</summary>
    public MailView? View => DoGetView<MailView>();

    /// <summary>The control.</summary>
    public MailControl? Control => DoGetControl<MailControl>();
}
