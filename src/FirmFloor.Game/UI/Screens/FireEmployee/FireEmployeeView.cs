using System.Globalization;
using FirmFloor.Engine.Scene;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.FireEmployee;

/// <summary>
/// The firing confirmation under "Content/Middle": the "Normal" group with the coffee given back, or the
/// "SickLeave" group with the coffee given back and the fine; each with its close, yes and cancel buttons.
/// </summary>
public sealed class FireEmployeeView : UIView
{
    /// <summary>The two groups.</summary>
    public static readonly string[] Groups = ["Normal", "SickLeave"];

    private static readonly string[] _buttons = ["BtnClose", "BtnYes", "BtnCancel"];

    private Node? _middle;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
    [
        "Content", "Content/Middle", "Content/Middle/Normal/TextNormalCoffeeReturn", "Content/Middle/SickLeave/TextSickLeaveCoffeeReturn",
        "Content/Middle/SickLeave/TextFine", .. Groups.SelectMany(group => _buttons.Select(button => "Content/Middle/" + group + "/" + button)),
    ];

    /// <summary>The "Normal" group.</summary>
    public Node? Normal => _middle?.FindChild("Normal");

    /// <summary>The "SickLeave" group.</summary>
    public Node? SickLeave => _middle?.FindChild("SickLeave");

    /// <summary>The coffee given back as shown in the normal group.</summary>
    public string NormalReturnText => Text("Normal/TextNormalCoffeeReturn")?.Content ?? "";

    /// <summary>The coffee given back as shown in the sick-leave group.</summary>
    public string SickLeaveReturnText => Text("SickLeave/TextSickLeaveCoffeeReturn")?.Content ?? "";

    /// <summary>The fine as shown.</summary>
    public string FineText => Text("SickLeave/TextFine")?.Content ?? "";

    /// <summary>A button of a group: "BtnClose", "BtnYes" or "BtnCancel".</summary>
    public Node? Button(string group, string button) => _middle?.Find(group + "/" + button);

    /// <summary>Every button of both groups.</summary>
    public IEnumerable<(string Name, Node? Node)> AllButtons() =>
        Groups.SelectMany(group => _buttons.Select(button => (button, Button(group, button))));

    /// <inheritdoc />
    public override void InitView(InitParam param) => _middle = param.Root.Find("Content")?.FindChild("Middle");

    /// <inheritdoc />
    public override void DeinitView() => _middle = null;

    /// <summary>Shows the sick-leave group for an employee on sick leave, else the normal group, with the figures.</summary>
    public void RefreshView(bool sickLeave, int coffeeReturn, int fine)
    {
        ScreenWidgets.Show(Normal, !sickLeave);
        ScreenWidgets.Show(SickLeave, sickLeave);
        var cups = coffeeReturn.ToString(CultureInfo.InvariantCulture);
        ScreenWidgets.SetText(Text("Normal/TextNormalCoffeeReturn"), cups);
        ScreenWidgets.SetText(Text("SickLeave/TextSickLeaveCoffeeReturn"), cups);
        ScreenWidgets.SetText(Text("SickLeave/TextFine"), fine.ToString(CultureInfo.InvariantCulture));
    }

    private EngineText? Text(string path) => ScreenWidgets.TextAt(_middle, path);
}
