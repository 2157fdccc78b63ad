using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.FavorbilityInfo;

/// <summary>What an employee's mood band means, shown beside the mood warning; a click anywhere closes it.</summary>
public sealed class FavorbilityInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "FavorbilityInfoPage";

    private readonly FavorbilityInfoUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public FavorbilityInfoUI()
        : base(ClassKey.GetType<FavorbilityInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<FavorbilityInfoUIData>()!;
        DoAddView<FavorbilityInfoView>();
        DoAddControl<FavorbilityInfoControl>();
    }

    /// <summary>The view.</summary>
    public FavorbilityInfoView? View => DoGetView<FavorbilityInfoView>();

    /// <summary>Chooses the favourability to explain and the button to place the explanation at.</summary>
    public void RefreshData(int favorability, Node? anchor) => _data.RefreshData(favorability, anchor);

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<FavorbilityInfoControl>()?.RefreshView();
}
