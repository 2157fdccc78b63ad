using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Modules;
using FirmFloor.Rules.Core.States;
using FirmFloor.Game.UI.Messages;
using FirmFloor.Game.UI.Screens.DayPass;
using FirmFloor.Game.UI.Screens.Loading;
using FirmFloor.Game.UI.Screens.MainPage;
using FirmFloor.Game.UI.Screens.Nightfall;
using FirmFloor.Game.UI.Screens.Settlement;
using FirmFloor.Game.UI.Settings;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Game.UI.Tips;

namespace FirmFloor.Game.UI;

/// <summary>
/// Registers the game's screens, offers the text tips, and carries the game messages screens follow (the loading
/// progress, employee refreshes).
/// </summary>
public sealed class GameUIModule : BaseModule
{
    private UIAdvance? _advance;

    /// <summary>The current game's module, or null.</summary>
    public static GameUIModule? Instance => GameContext.Get<GameUIModule>();

    /// <summary>The screens' helpers, or null without the module.</summary>
    public static UIAdvance? Advance => Instance?._advance;

    /// <summary>The dispatcher this module carries; the rules own it and announce on it.</summary>
    public static GameUIChannel? Channel => GameUIChannel.Instance;

    /// <summary>Dispatches on the game UI channel.</summary>
    public static new void DispatchMsg<T>(T? msg)
        where T : GameMessage => GameUIChannel.DispatchMsg(msg);

    /// <summary>Listens on the game UI channel.</summary>
    public static new void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => GameUIChannel.AddMsgListener(handler);

    /// <summary>Stops listening on the game UI channel.</summary>
    public static new void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => GameUIChannel.RemoveMsgListener(handler);

    /// <inheritdoc />
    public override void InitModule()
    {
        // The tip proxies look their screens up when created, so the screens are registered first.
        UIRegister.Create();
        _advance = new UIAdvance();
        AddMsgListener<TextTipMessage>(static msg => Advance?.Tips.TextTips(msg.Text));

        // The tables exist now (their module was built with this one); they show texts in the UI's language.
        LocalizationConfig.CurrentLanguage = Localization.CurrentLanguage;
        if (GameContext.Get<GameStateSteps>() is { } steps)
        {
            steps.ProgressDispatcher ??= () => Channel;

            PlugScreens(steps);
        }
    }

    /// <summary>
    /// The screens of the states: the loading screen while loading; the main page when the game state is entered; the nightfall screen on
    /// entering the settlement and the settlement screen two seconds later; the day-pass card's fade-out and the
    /// nightfall screen's close on leaving it.
    /// </summary>
    public static void PlugScreens(GameStateSteps steps)
    {
        // Opening completes in a later frame, so the open message always comes after this registration.
        steps.LoadingScreenOpen.Add(static () =>
        {
            UIModule.Open<LoadingUI>();
            UIModule.AddMsgListener<UIOpenMessage>(OnOpenLoadingUI);
        });
        steps.LoadingLeave.Add(static () =>
        {
            UIModule.RemoveMsgListener<UIOpenMessage>(OnOpenLoadingUI);
            UIModule.Close<LoadingUI>();
        });
        steps.GameEnter.Add(UIModule.Open<MainPageUI>);
        steps.GameEnter.Add(PlayerSettings.ApplyDisplay);
        steps.SettlementEnter.Add(UIModule.Open<NightfallUI>);
        steps.SettlementDisplay.Add(UIModule.Open<SettlementUI>);
        steps.SettlementLeave.Add(static () => UIModule.GetUI<DayPassUI>()?.DOClose());
        steps.SettlementLeave.Add(UIModule.Close<NightfallUI>);
    }

    private static void OnOpenLoadingUI(UIOpenMessage msg)
    {
        if (msg.UI is LoadingUI)
        {
            LoadingState.OnLoadingScreenOpen();
        }
    }
}
