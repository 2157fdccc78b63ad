using FirmFloor.Game.Core.States;
using FirmFloor.Game.Office.Clock;
using FirmFloor.Game.Office.Currency;
using FirmFloor.Game.Office.Employees;
using FirmFloor.Game.Persistence;

namespace FirmFloor.Game.Office.Settlement;

/// <summary>
/// The economy's part of the day's turn: what the settlement state does on entry and exit, and closing the
/// settlement screen. <see cref="Plug"/> puts the steps into the game states' slots.
/// </summary>
public static class SettlementModule
{
    /// <summary>
    /// Adds the economy's steps to the slots, in their places relative to each other: the roster and the clock in
    /// the scene set-up; the clock started on entering the game state; the daily settlement, the day counter, the
    /// archive written and the clock stopped on entering the settlement; the roster's and the clock's new day, then
    /// the clock started, on leaving it. Other parts insert their steps between these where their order says.
    /// </summary>
    public static void Plug(GameStateSteps steps)
    {
        steps.SceneSetUp.Add(EmployeeModule.InitInScene);
        steps.SceneSetUp.Add(GameTimeModule.InitInGameScene);
        steps.GameEnter.Add(StartClock);
        steps.SettlementEnter.Add(FirmModule.ProcessDailySettlement);
        steps.SettlementEnter.Add(GameTimeModule.DayPassed);
        steps.SettlementEnter.Add(WriteArchive);
        steps.SettlementEnter.Add(StopClock);
        steps.SettlementLeave.Add(EmployeeModule.EmployeeBeginNewDay);
        steps.SettlementLeave.Add(GameTimeModule.BeginNewDay);
        steps.SettlementLeave.Add(StartClock);
    }

    /// <summary>
    /// Closing the settlement screen (its confirm button or its countdown): the chosen wages and hours come into
    /// force, then the game returns to the game state, which applies the new day's changes.
    /// </summary>
    public static void CloseSettlement()
    {
        if (GameStateModule.CurrentState is not SettlementState)
        {
            return;
        }

        EmployeeModule.SaveSettlementChangeToMemory();
        GameStateModule.ChangeState<GameState>();
    }

    /// <summary>Starts the office clock.</summary>
    public static void StartClock() => GameTimeModule.ChangeRunningStatus(true);

    /// <summary>Stops the office clock.</summary>
    public static void StopClock() => GameTimeModule.ChangeRunningStatus(false);

    private static void WriteArchive() => ArchiveModule.WriteToDisk();
}
