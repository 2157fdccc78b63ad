using FirmFloor.Game.UI;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Sound;

/// <summary>
/// What the game sounds like: the day tune from the first entry of the game state (looping, kept across scene loads),
/// the evening tune over the settlement, and a short sound for each moment the rules announce (a hire, a level up,
/// the hour's money, payday, a new day). The rules never call sound; this listens to their messages.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The day tune.</summary>
    public const string BackgroundMusic = "BackgroundMusic";

    /// <summary>The evening tune, over the settlement.</summary>
    public const string EveningMusic = "EveningMusic";

    private bool _listening;

    /// <summary>Puts the music into the states' steps (first, so it starts before any screen opens).</summary>
    public GameSounds(GameStateSteps steps)
    {
        steps.GameEnter.Insert(0, OnEnterGame);
        steps.SettlementEnter.Insert(0, static () => SoundModule.PlayMusic(EveningMusic, 1f, true, true, 1f, 1f, 1f));
    }

    // The game modules exist from the first entry of the game state on; their messages are heard from then.
    private void OnEnterGame()
    {
        if (!_listening)
        {
            _listening = true;
            EmployeeModule.AddMsgListener<EmployeeHiredMessage>(static _ => SoundModule.PlaySound("Hire"));
            GameUIModule.AddMsgListener<EmployeeDataRefreshMessage>(static _ => SoundModule.PlaySound("LevelUp"));
            UIModule.AddMsgListener<OneHourPassedMessage>(static _ => SoundModule.PlaySound("MoneyHour"));
            UIModule.AddMsgListener<SalaryPaymentMessage>(static _ => SoundModule.PlaySound("Payday"));
            UIModule.AddMsgListener<MainPageNewDayMessage>(static _ => SoundModule.PlaySound("NewDay"));
        }

        SoundModule.PlayMusic(BackgroundMusic, 1f, true, true, 0f, 0f, 1f);
    }
}
