using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Office.Settlement;

/// <summary>Closing the settlement screen, as its confirm button or its countdown does.</summary>
public static class SettlementModule
{
    /// <summary>
    /// The chosen wages and hours come into force, then the game returns to the game state, which applies the new
    /// day's changes. Nothing outside the settlement state.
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
}
