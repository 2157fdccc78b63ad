using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Office.Random;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.BandInfo;

/// <summary>
/// An explanation of the band a health or mood value falls in, shown beside the button that opened it: a title
/// with the band's range, what the band does, and a title picture that warns (yellow) or alarms (red). The whole
/// screen is one button that closes it.
/// </summary>
public abstract class BandInfoView(string titlePath, string descriptionPath) : UIView
{
    /// <summary>The title sprite of a band that warns.</summary>
    public const string WarningTitle = "ui/bg_gwyg05";

    /// <summary>The title sprite of a band that alarms.</summary>
    public const string AlarmTitle = "ui/bg_gwyg06";

    private EngineText? _title;
    private EngineText? _description;
    private Image? _titleImage;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", "Content/" + titlePath, "Content/" + descriptionPath, "Content/imgTitle"];

    /// <summary>The screen's root, the button that closes it.</summary>
    public Node? Root { get; private set; }

    /// <summary>The panel placed beside the opening button.</summary>
    public Node? Content { get; private set; }

    /// <summary>The title as shown.</summary>
    public string TitleText => _title?.Content ?? "";

    /// <summary>The description as shown.</summary>
    public string DescriptionText => _description?.Content ?? "";

    /// <summary>The title picture's sprite address.</summary>
    public string TitleSprite => _titleImage?.Sprite?.Address ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        Root = param.Root;
        Content = param.Root.Find("Content");
        _title = ScreenWidgets.TextAt(Content, titlePath);
        _description = ScreenWidgets.TextAt(Content, descriptionPath);
        _titleImage = ScreenWidgets.ImageAt(Content, "imgTitle");
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        Root = null;
        Content = null;
        _title = null;
        _description = null;
        _titleImage = null;
    }

    /// <summary>Shows a band: its title, its description, and the title picture for its warning level.</summary>
    public void Show(string title, string description, int tips)
    {
        ScreenWidgets.SetText(_title, title);
        ScreenWidgets.SetText(_description, description);
        ScreenWidgets.SetSprite(_titleImage, tips == 1 ? WarningTitle : AlarmTitle);
    }

    /// <summary>Places the panel beside the button that opened it.</summary>
    public void PlaceAt(Node? anchor) => UIUtil.PlaceBeside(Content, anchor);

    /// <summary>The two ends of a band's range as texts, or empty texts without one.</summary>
    public static (string Low, string High) Range(IntRange? range) => range is { } band
        ? (band.Min.ToString(CultureInfo.InvariantCulture), band.Max.ToString(CultureInfo.InvariantCulture))
        : ("", "");
}
