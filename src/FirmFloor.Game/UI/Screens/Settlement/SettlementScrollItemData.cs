namespace FirmFloor.Game.UI.Screens.Settlement;

/// <summary>One row of the settlement list: an employee, the day it was hired and what it produced today.</summary>
/// <param name="Index">The row's place before sorting.</param>
/// <param name="EmployeeID">The employee.</param>
/// <param name="RecuitDay">The day number on which it was hired.</param>
/// <param name="Revenue">Today's revenue.</param>
public sealed record SettlementScrollItemData(int Index, int EmployeeID, int RecuitDay, int Revenue);
