using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Screens.BuildingInfo;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.CubicleUnlock;
using FirmFloor.Game.UI.Screens.DayPass;
using FirmFloor.Game.UI.Screens.FavorbilityInfo;
using FirmFloor.Game.UI.Screens.FireEmployee;
using FirmFloor.Game.UI.Screens.FirmInfo;
using FirmFloor.Game.UI.Screens.GetCoffee;
using FirmFloor.Game.UI.Screens.GoOut;
using FirmFloor.Game.UI.Screens.GoOutInfo;
using FirmFloor.Game.UI.Screens.HealthInfo;
using FirmFloor.Game.UI.Screens.Loading;
using FirmFloor.Game.UI.Screens.Mail;
using FirmFloor.Game.UI.Screens.MainPage;
using FirmFloor.Game.UI.Screens.NativeDialog;
using FirmFloor.Game.UI.Screens.Nightfall;
using FirmFloor.Game.UI.Screens.Recruitment;
using FirmFloor.Game.UI.Screens.RewardedBreak;
using FirmFloor.Game.UI.Screens.Settings;
using FirmFloor.Game.UI.Screens.Settlement;
using FirmFloor.Game.UI.Screens.SingleTips;
using FirmFloor.Game.UI.Screens.SkillInfo;
using FirmFloor.Game.UI.Screens.Staff;
using FirmFloor.Game.UI.Screens.Stations;
using FirmFloor.Game.UI.Screens.Store;
using FirmFloor.Game.UI.Screens.Tasks;
using FirmFloor.Game.UI.Screens.TextTips;
using FirmFloor.Game.UI.Screens.Tips;

namespace FirmFloor.Game.UI;

/// <summary>Registers every screen of the game once, unloaded, in a fixed order.</summary>
public static class UIRegister
{
    /// <summary>
    /// Registers the screens in this order: LoadingUI, TipsUI, TextTipsUI, MainPageUI, CubicleInfoUI, DayPassUI,
    /// SkillInfoUI, HealthInfoUI, FavorbilityInfoUI, RecruitmentUI, FireEmployeeUI, GetCoffeeUI, SettlementUI,
    /// SingleTipsUI, CubicleUnlockUI, NightfallUI, GoOutUI, GoOutInfoUI, BuildingInfoUI, then the desktop layer's
    /// NativeDialogUI and RewardedBreakUI, then the menu bar's and the gear's screens: FirmInfoUI, StaffUI, StationsUI,
    /// TasksUI, MailUI, StoreUI, SettingsUI. Each screen joins with one line in its place.
    /// </summary>
    public static void Create()
    {
        DoCreateUI<LoadingUI>(false);
        DoCreateUI<TipsUI>(false);
        DoCreateUI<TextTipsUI>(false);
        DoCreateUI<MainPageUI>(false);
        DoCreateUI<CubicleInfoUI>(false);
        DoCreateUI<DayPassUI>(false);
        DoCreateUI<SkillInfoUI>(false);
        DoCreateUI<HealthInfoUI>(false);
        DoCreateUI<FavorbilityInfoUI>(false);
        DoCreateUI<RecruitmentUI>(false);
        DoCreateUI<FireEmployeeUI>(false);
        DoCreateUI<GetCoffeeUI>(false);
        DoCreateUI<SettlementUI>(false);
        DoCreateUI<SingleTipsUI>(false);
        DoCreateUI<CubicleUnlockUI>(false);
        DoCreateUI<NightfallUI>(false);
        DoCreateUI<GoOutUI>(false);
        DoCreateUI<GoOutInfoUI>(false);
        DoCreateUI<BuildingInfoUI>(false);
        DoCreateUI<NativeDialogUI>(false);
        DoCreateUI<RewardedBreakUI>(false);
        DoCreateUI<FirmInfoUI>(false);
        DoCreateUI<StaffUI>(false);
        DoCreateUI<StationsUI>(false);
        DoCreateUI<TasksUI>(false);
        DoCreateUI<MailUI>(false);
        DoCreateUI<StoreUI>(false);
        DoCreateUI<SettingsUI>(false);
    }

    /// <summary>Registers <typeparamref name="T"/> with the UI module, loading it at once when <paramref name="isLoad"/>.</summary>
    public static void DoCreateUI<T>(bool isLoad)
        where T : BaseUI, new() =>
        UIModule.DispatchMsg(GameMessagePool.Get<UICreateFinishMessage>()?.Assemble(ClassKey.GetType<T>(), new TUICreator<T>(), isLoad));
}
