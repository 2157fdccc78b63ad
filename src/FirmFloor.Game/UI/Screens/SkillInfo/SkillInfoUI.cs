using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.UI.Screens.SkillInfo;

/// <summary>What a skill does now and at its next level, shown while its slot is held down.</summary>
public sealed class SkillInfoUI : BaseUI
{
    /// <summary>The screen's asset address and node name.</summary>
    public const string UIName = "SkillInfoPage";

    private readonly SkillInfoUIData _data;

    /// <summary>Creates the screen; it is kept for reuse when closed.</summary>
    public SkillInfoUI()
        : base(ClassKey.GetType<SkillInfoUI>(), UIName, UIName, "NormalLayer", EnumAssetLoadType.Addressable, false)
    {
        _data = DoAddData<SkillInfoUIData>()!;
        DoAddView<SkillInfoView>();
        DoAddControl<SkillInfoControl>();
    }

    /// <summary>The view.</summary>
    public SkillInfoView? View => DoGetView<SkillInfoView>();

    /// <summary>Chooses the skill to explain and the slot to place the explanation at.</summary>
    public void RefreshData(SkillData? skill, Node? anchor) => _data.RefreshData(skill, anchor);

    /// <inheritdoc />
    protected override void OnOpen() => DoGetControl<SkillInfoControl>()?.RefreshView();
}
