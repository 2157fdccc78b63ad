namespace FirmFloor.Game.UI.Screens.SkillInfo;

/// <summary>Fills the skill explanation; it has no buttons, the slot closes it when released.</summary>
public sealed class SkillInfoControl : UIControl
{
    /// <summary>Shows the held slot's skill beside it.</summary>
    public void RefreshView()
    {
        if (GetMvcData<SkillInfoUIData>() is { SkillData: { } skill } data)
        {
            GetMvcView<SkillInfoView>()?.RefreshView(skill, data.Anchor);
        }
    }
}
