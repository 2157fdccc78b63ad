/*
 * Draws the unlock panel from the data it is handed and gives the control its button nodes.
 * InitView finds "Content/Middle", and later lookups go through that node by relative path.
 * RefreshView reads the state once, shows either the locked or the under-construction nodes, then
 * fills the texts that belong to that state. ShowRemaining changes only the time text, so the
 * countdown can run without redrawing the rest.
 */
using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.CubicleUnlock;

/// <summary>The unlock panel: name, description, condition and price while locked; the remaining time while built.</summary>
public sealed class CubicleUnlockView : UIView
{
    /// <summary>
    /// Relative to "Content/Middle": BoundPaths turns "BtnUnlock/Text" into
    /// "Content/Middle/BtnUnlock/Text". The lookups below repeat these strings, so a renamed node
    /// must change in both places.
    /// </summary>
    private static readonly string[] _middlePaths =
    [
        "TextBuildName", "TextUnlockDES", "TextUnlockCondition", "BtnUnlock", "BtnUnlock/Text", "BtnUnlock/TextUnlockPrice",
        "TextSpeedUpDES", "TextBuildTime", "BtnRVSpeedUp", "BtnRVSpeedUp/TextSpeedUp", "BtnCompleteNow",
        "BtnCompleteNow/TextCompletePrice", "BtnClose",
    ];

    /// <summary>
    /// Set between InitView and DeinitView; outside that span the button properties give null and
    /// the text properties an empty string.
    /// </summary>
    private Node? _middle;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", "Content/Middle", .. _middlePaths.Select(path => "Content/Middle/" + path)];

    /// <summary>The close button.</summary>
    public Node? BtnClose => _middle?.Find("BtnClose");

    /// <summary>The unlock button.</summary>
    public Node? BtnUnlock => _middle?.Find("BtnUnlock");

    /// <summary>The video speed-up button.</summary>
    public Node? BtnRVSpeedUp => _middle?.Find("BtnRVSpeedUp");

    /// <summary>The finish-now button.</summary>
    public Node? BtnCompleteNow => _middle?.Find("BtnCompleteNow");

    /// <summary>The remaining time as shown.</summary>
    public string BuildTimeText => Text("TextBuildTime")?.Content ?? "";

    /// <summary>True while the unlock button is shown (the building is locked).</summary>
    public bool IsUnlockShown => BtnUnlock is { ActiveSelf: true };

    /// <summary>The sprite of the unlock button: green when it can be bought, grey otherwise.</summary>
    public string UnlockSprite => BtnUnlock?.GetComponent<Image>()?.Sprite?.Address ?? "";

    /// <inheritdoc />
    public override void InitView(InitParam param) => _middle = param.Root.Find("Content")?.FindChild("Middle");

    /// <inheritdoc />
    public override void DeinitView() => _middle = null;

    /// <summary>Shows the building of <paramref name="data"/> in its state; nothing without a record.</summary>
    public void RefreshView(CubicleUnlockUIData data)
    {
        // Without this check a missing record would be drawn as a locked gym, since the data then
        // reports Locked and no cubicle.
        if (data.BuildingData is not { } record)
        {
            return;
        }

        var row = BuildConfig.GetDataByKey(record.ID);
        // Kept in a local because the property looks up the config row and block at each read; the
        // flags and the switch below thus agree on one state.
        var state = data.UnlockState;
        var locked = state == BuildingUnlockState.Locked;
        var building = state == BuildingUnlockState.InUnlocking;
        // The two flags exclude each other, so the locked nodes and the construction nodes are not
        // shown together. The name and the condition text are filled in either state and not
        // toggled here.
        ScreenWidgets.Show(Text("TextUnlockDES")?.Node, locked);
        ScreenWidgets.Show(BtnUnlock, locked);
        ScreenWidgets.Show(Text("TextSpeedUpDES")?.Node, building);
        ScreenWidgets.Show(Text("TextBuildTime")?.Node, building);
        ScreenWidgets.Show(BtnRVSpeedUp, building);
        ScreenWidgets.Show(BtnCompleteNow, building);
        ScreenWidgets.SetText(Text("TextBuildName"), ScreenWidgets.Localize(row?.Name ?? ""));
        // One description serves both nodes below, of which only the one for the current state is
        // visible.
        var description = ScreenWidgets.Localize(data.IsCubicle ? "text_unlock_office_06" : "text_unlock_room_01_02");
        ScreenWidgets.SetText(Text("TextUnlockDES"), description);
        ScreenWidgets.SetText(Text("TextSpeedUpDES"), description);
        ScreenWidgets.SetText(Text("TextUnlockCondition"), ScreenWidgets.Localize(row?.UnlockTips ?? ""));
        switch (state)
        {
            case BuildingUnlockState.InUnlocking:
                // The reduction shown comes from the "buildTime_reduce" config row, or is 0 when
                // that row is missing.
                ScreenWidgets.SetText(Text("BtnRVSpeedUp/TextSpeedUp"), ScreenWidgets.Format("text_unlock_office_02", GlobalConfig.GetDataByKey("buildTime_reduce")?.Goobal_num ?? 0));
                ScreenWidgets.SetText(Text("BtnCompleteNow/TextCompletePrice"), "0");
                break;
            case BuildingUnlockState.Locked:
                // The answer changes only the button's sprite and label colour here; whether the
                // purchase goes through is decided by the rules when the button is clicked.
                var unlockable = data.IsCubicle ? CubicleModule.CubicleUnlockable(record.ID) : BuildingModule.GymUnlockable();
                ScreenWidgets.SetSprite(BtnUnlock?.GetComponent<Image>(), unlockable ? "ui/button_primary" : "ui/button_disabled");
                // Fill puts the localized label in place of {0}, inside the colour tag.
                ScreenWidgets.SetText(Text("BtnUnlock/Text"), ScreenWidgets.Fill(unlockable ? "<color=#185500>{0}</color>" : "<color=#FFFFFF>{0}</color>", ScreenWidgets.Localize("text_unlock_office_01")));
                ScreenWidgets.SetText(Text("BtnUnlock/TextUnlockPrice"), (row?.Lock_needValue ?? 0).ToString(CultureInfo.InvariantCulture));
                break;
            // Both flags are false here, so the locked and the construction nodes are already
            // hidden and only the name and condition have been filled.
            default:
                LogModule.Error("WRONG UNLOCK STATE");
                break;
        }
    }

    /// <summary>Shows the remaining whole seconds as "HH:MM:SS" in the localized countdown text.</summary>
    public void ShowRemaining(long seconds) =>
        ScreenWidgets.SetText(Text("TextBuildTime"), ScreenWidgets.Format("text_unlock_office_08", ScreenWidgets.Clock(seconds)));

    /// <summary>
    /// Takes a path below "Content/Middle"; the result may be null, which is why callers read it
    /// with "?.".
    /// </summary>
    private EngineText? Text(string path) => ScreenWidgets.TextAt(_middle, path);
}
