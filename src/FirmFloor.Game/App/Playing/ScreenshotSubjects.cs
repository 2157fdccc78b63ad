using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.CubicleUnlock;
using FirmFloor.Game.UI.Screens.FavorbilityInfo;
using FirmFloor.Game.UI.Screens.FireEmployee;
using FirmFloor.Game.UI.Screens.HealthInfo;
using FirmFloor.Game.UI.Screens.NativeDialog;
using FirmFloor.Game.UI.Screens.SkillInfo;
using FirmFloor.Game.UI.Screens.TextTips;
using FirmFloor.Game.UI.Screens.Tips;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.App.Playing;

/// <summary>
/// Gives the screens that show one employee or one cubicle their subject before a screenshot opens them: the firm's
/// first employee and its cubicle, as a player would open them from that cubicle, and the first locked cubicle. The
/// tips and the dialog get the texts a player meets in them (a refusal, the quit question).
/// </summary>
public static class ScreenshotSubjects
{
    /// <summary>Fills <paramref name="screen"/>'s data when it is about one employee; other screens are left as they are.</summary>
    public static void Prepare(BaseUI screen)
    {
        switch (screen)
        {
            case TextTipsUI textTips:
                textTips.Data.Tips = ScreenWidgets.Localize("tips_recruit_03");
                return;
            case TipsUI tips:
                tips.Data.Content = ScreenWidgets.Localize("platform_quit_message");
                tips.Data.TipsState = EnumTipsState.COMMON;
                return;
            case NativeDialogUI dialog:
                dialog.Data.Assemble(
                    ScreenWidgets.Localize("platform_quit_title"),
                    ScreenWidgets.Localize("platform_quit_message"),
                    ScreenWidgets.Localize("platform_quit_confirm"),
                    ScreenWidgets.Localize("platform_cancel"),
                    _ => { });
                return;
        }

        if (screen is CubicleUnlockUI unlock)
        {
            unlock.Data.AssembleUIData(CubicleModule.AllCubicles.FirstOrDefault(cubicle => cubicle.UnlockState != BuildingUnlockState.Unlocked));
            return;
        }

        var employee = EmployeeModule.GetEmployees(EmployeeDataStateDefine.CurrentData).FirstOrDefault(EmployeeModule.IsHired);
        if (employee == null)
        {
            return;
        }

        switch (screen)
        {
            case CubicleInfoUI cubicle:
                cubicle.AssembleCubicleId(employee.GetPropertyValue<int>(EmployeePropertyDefine.CubicleID));
                break;
            case FireEmployeeUI fire:
                fire.AssembleEmployeeId(employee.ID);
                break;
            case HealthInfoUI health:
                health.RefreshData(employee.GetPropertyValue<int>(EmployeePropertyDefine.Health), null);
                break;
            case FavorbilityInfoUI favour:
                favour.RefreshData(employee.GetPropertyValue<int>(EmployeePropertyDefine.Favorability), null);
                break;
            case SkillInfoUI skill:
                skill.RefreshData(employee.SkillGroup.Skills.Count > 0 ? employee.SkillGroup.Skills[0] : new SkillData(0, 101, 1, EmployeeDataStateDefine.CurrentData), null);
                break;
        }
    }
}
