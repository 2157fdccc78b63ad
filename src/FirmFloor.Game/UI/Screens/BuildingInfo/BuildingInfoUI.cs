using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Screens.BuildingInfo;

/// <summary>The small panel of an unlocked room (the gym): its name.</summary>
public sealed class BuildingInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "BuildingInfoPage";

    private readonly BuildingInfoData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public BuildingInfoUI()
        : base(ClassKey.GetType<BuildingInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<BuildingInfoData>()!;
        DoAddView<BuildingInfoView>();
        DoAddControl<BuildingInfoControl>();
    }

    /// <summary>The room shown.</summary>
    public BuildingInfoData Data => _data;

    public BuildingInfoView? View => DoGetView<BuildingInfoView>();

    /// <inheritdoc />
    protected override void OnOpen() => View?.ShowName(LocalizationConfig.GetLanguageDescByKey(BuildConfig.GetDataByKey(_data.RoomID)?.Name ?? ""));
}
