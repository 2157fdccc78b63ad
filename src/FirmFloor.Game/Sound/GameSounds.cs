using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Game.Sound;

/// <summary>
/// What the game sounds like: the day tune on each entry of the game state (looping and kept across scene loads, so
/// it plays on through the settlement and starts over with the next day), and a short sound for each moment the rules
/// announce (a hire, a level up, a part upgrade, a finished building, collected coffee, the hour's money, payday, a
/// new day). The rules never call sound; this listens to their messages.
/// </summary>
public sealed class GameSounds
{
    /// <summary>The day tune.</summary>
    public const string BackgroundMusic = "BackgroundMusic";

    /// <summary>The clips of the moments the rules announce.</summary>
    public static IReadOnlyList<string> MomentClips { get; } =
        ["Hire", "LevelUp", "PartUpgrade", "UnlockDone", "CoffeeCollected", "MoneyHour", "Payday", "NewDay"];

    private readonly Dictionary<string, long> _lastPlayed = new(StringComparer.Ordinal);
    private bool _listening;

    /// <summary>Puts the music into the game state's steps (first, so it starts before any screen opens).</summary>
    public GameSounds(GameStateSteps steps) => steps.GameEnter.Insert(0, OnEnterGame);

    // The game modules exist from the first entry of the game state on; their messages are heard from then.
    private void OnEnterGame()
    {
        if (!_listening)
        {
            _listening = true;
            EmployeeModule.AddMsgListener<EmployeeHiredMessage>(_ => Play("Hire"));
            GameUIChannel.AddMsgListener<EmployeeLevelUpMessage>(_ => Play("LevelUp"));
            CubicleModule.AddMsgListener<CubiclePartUpgradedMessage>(_ => Play("PartUpgrade"));
            CubicleModule.AddMsgListener<CubicleBuiltMessage>(_ => Play("UnlockDone"));
            BuildingModule.AddMsgListener<GymBuiltMessage>(_ => Play("UnlockDone"));
            CoffeeModule.AddMsgListener<CoffeeCollectedMessage>(_ => Play("CoffeeCollected"));
            UIChannel.AddMsgListener<OneHourPassedMessage>(_ => Play("MoneyHour"));
            UIChannel.AddMsgListener<SalaryPaymentMessage>(_ => Play("Payday"));
            UIChannel.AddMsgListener<MainPageNewDayMessage>(_ => Play("NewDay"));
        }

        SoundModule.PlayMusic(BackgroundMusic, 1f, true, true, 0f, 0f, 1f);
    }

    // A block's cubicles finish together: one moment, one sound.
    private void Play(string clip)
    {
        var now = GameContext.Current?.Clock.MonotonicMilliseconds ?? 0;
        if (_lastPlayed.TryGetValue(clip, out var last) && now - last < 100)
        {
            return;
        }

        _lastPlayed[clip] = now;
        SoundModule.PlaySound(clip);
    }
}
