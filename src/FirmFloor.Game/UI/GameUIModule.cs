using FirmFloor.Game.Config;
using FirmFloor.Game.Core;
using FirmFloor.Game.Core.Messages;
using FirmFloor.Game.Core.Modules;
using FirmFloor.Game.Core.States;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.DayPass;
using FirmFloor.Game.UI.Screens.MainPage;
using FirmFloor.Game.UI.Screens.Nightfall;
using FirmFloor.Game.UI.Screens.Settlement;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Game.UI.Tips;

namespace FirmFloor.Game.UI;

/// <summary>
/// Registers the game's screens, offers the text tips, and carries the game messages screens follow (the loading
/// progress, employee refreshes).
/// </summary>
public sealed class GameUIModule : MessagingModule<GameUIModule>
{
    /// <summary>The text tip shown when the game could not be saved.</summary>
    public const string SaveFailedTextKey = "tips_save_failed";

    private UIAdvance? _advance;

    /// <summary>The current game's module, or null.</summary>
    public static GameUIModule? Instance => GameContext.Get<GameUIModule>();

    /// <summary>The screens' helpers, or null without the module.</summary>
    public static UIAdvance? Advance => Instance?._advance;

    /// <inheritdoc />
    public override void InitModule()
    {
        // The tip proxies look their screens up when created, so the screens are registered first.
        UIRegister.Create();
        _advance = new UIAdvance();
        OfficeScreens.Connect();
        EngineModuleCenter.AddMsgListener<ArchiveWriteFailedMessage>(OnArchiveWriteFailed);

        // The tables exist now (their module was built with this one); they show texts in the UI's language.
        LocalizationConfig.CurrentLanguage = Localization.CurrentLanguage;
        if (GameContext.Get<GameStateSteps>() is { } steps)
        {
            steps.ProgressDispatcher ??= () => Instance;

            PlugScreens(steps);
        }
    }

    // The reason is in the log; the player learns that the game was not saved and will try again.
    private void OnArchiveWriteFailed(ArchiveWriteFailedMessage msg) =>
        _advance?.Tips.TextTips(LocalizationConfig.GetLanguageDescByKey(SaveFailedTextKey));

    /// <summary>
    /// The screens of the day's turn: the main page when the game state is entered; the nightfall screen on
    /// entering the settlement and the settlement screen two seconds later; the day-pass card's fade-out and the
    /// nightfall screen's close on leaving it.
    /// </summary>
    public static void PlugScreens(GameStateSteps steps)
    {
        steps.GameEnter.Add(UIModule.Open<MainPageUI>);
        steps.SettlementEnter.Add(UIModule.Open<NightfallUI>);
        steps.SettlementDisplay.Add(UIModule.Open<SettlementUI>);
        steps.SettlementLeave.Add(static () => UIModule.GetUI<DayPassUI>()?.DOClose());
        steps.SettlementLeave.Add(UIModule.Close<NightfallUI>);
    }
}
