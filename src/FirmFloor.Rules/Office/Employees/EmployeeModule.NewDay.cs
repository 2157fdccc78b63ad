using FirmFloor.Rules.Office.Behaviour;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Rules.Office.Employees;

/// <summary>The changes every employee goes through when a new day starts.</summary>
public sealed partial class EmployeeModule
{
    /// <summary>
    /// Once per day, from day 2 on: clears the day's revenue and meetings, takes the wage cut's mood cost and the
    /// overtime's health cost (none while on sick leave, never below 0), then checks for sickness. Runs
    /// when the scene is loaded and when the settlement is left; "SettlementDays" keeps it to once a day.
    /// </summary>
    public static void EmployeeBeginNewDay()
    {
        if (Instance == null)
        {
            return;
        }

        var last = ArchiveModule.Get(ArchiveCatalogueDefine.SettlementDays, 0, 0, GameTimeDefine.MaxElapsedDays);
        var day = GameTimeModule.GetElapsedDays();
        if (day == 1 || last >= day)
        {
            return;
        }

        const EmployeeDataStateDefine current = EmployeeDataStateDefine.CurrentData;
        foreach (var employee in GetEmployees(current))
        {
            var id = employee.ID;
            RefreshEmployeeProperty(id, EmployeePropertyDefine.Revenue, 0, current);
            RefreshEmployeeProperty(id, EmployeePropertyDefine.MeetingTime, 0, current);
            var mood = employee.GetPropertyValue<int>(EmployeePropertyDefine.Favorability);
            var health = employee.GetPropertyValue<EmployeePostState>(EmployeePropertyDefine.PostState) == EmployeePostState.SickLeave
                ? 0
                : employee.GetPropertyValue<int>(EmployeePropertyDefine.Health);
            var moodCost = GetFavorbilityChangeInSettlement(id);
            var healthCost = GetHealthChangeInSettlement(id, true);
            ModifyEmployeeProperty(id, EmployeePropertyDefine.Favorability, -Math.Min(mood, moodCost), current);
            ModifyEmployeeProperty(id, EmployeePropertyDefine.Health, -Math.Min(health, healthCost), current);
            BehaviourModule.SickLeaveCheck(id);
        }

        ArchiveModule.Set(ArchiveCatalogueDefine.SettlementDays, day);
    }
}
