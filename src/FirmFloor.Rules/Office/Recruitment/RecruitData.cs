using System.Globalization;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Office.Recruitment;

/// <summary>A candidate in a recruitment slot, drawn from a worker template; its id is the slot number.</summary>
public sealed class RecruitData : EmployeeData
{
    private const EmployeeDataStateDefine State = EmployeeDataStateDefine.RecruitData;

    private static readonly EmployeePropertyDefine[] _pendingLoadOrder =
    [
        EmployeePropertyDefine.FormId, EmployeePropertyDefine.Name, EmployeePropertyDefine.UseBuildWeight,
        EmployeePropertyDefine.Produce, EmployeePropertyDefine.Quality, EmployeePropertyDefine.SalaryExpected,
        EmployeePropertyDefine.ExpectedWorkhour, EmployeePropertyDefine.Favorability, EmployeePropertyDefine.Health,
        EmployeePropertyDefine.BuildingRequirment1, EmployeePropertyDefine.BuildingRequirment2,
        EmployeePropertyDefine.SkillCount,
    ];

    /// <summary>An empty candidate of slot <paramref name="slot"/>.</summary>
    public RecruitData(int slot)
        : base(slot) => SkillGroup = new EmployeeSkillGroupData(slot, State);

    /// <summary>The candidate waits to be hired.</summary>
    public bool IsHireable =>
        GetPropertyValue<EmployeeOnboardingState>(EmployeePropertyDefine.OnboardingState) == EmployeeOnboardingState.NotHired;

    /// <summary>Draws a new candidate from worker template <paramref name="templateID"/>, saving each property at once.</summary>
    public void RandomNewProperty(int templateID)
    {
        var row = WorkerConfig.GetDataByKey(templateID);
        if (row == null)
        {
            LogModule.Error(string.Format(CultureInfo.InvariantCulture, "WorkerTemplate ID : {0} is not exist!", templateID));
            return;
        }

        var formID = row.Forms.DrawOne();
        Set(EmployeePropertyDefine.FormId, formID);
        Set(EmployeePropertyDefine.UseBuildWeight, row.UseBuild);
        Set(EmployeePropertyDefine.Level, 1);
        Set(EmployeePropertyDefine.Name, RecruitmentModule.GetNewName(FormConfig.GetDataByKey(formID)?.Sex ?? 0));
        Set(EmployeePropertyDefine.Quality, row.Quality);
        Set(EmployeePropertyDefine.Produce, Draw(row.Produce));
        Set(EmployeePropertyDefine.SalaryExpected, Draw(row.Salary));
        Set(EmployeePropertyDefine.ExpectedWorkhour, row.Atk3);
        Set(EmployeePropertyDefine.Favorability, Draw(row.MoodRange));
        Set(EmployeePropertyDefine.Health, Draw(row.HealthRange));

        // Two different buildings; the draw may hold fewer keys than asked for, and a missing requirement is none.
        var buildings = row.NeedBuilds.DrawDistinct(2) ?? [];
        Set(EmployeePropertyDefine.BuildingRequirment1, buildings.ElementAtOrDefault(0));
        Set(EmployeePropertyDefine.BuildingRequirment2, buildings.ElementAtOrDefault(1));

        var skills = new[] { row.Skills1.DrawOne(), row.Skills2.DrawOne() }.Where(static skill => skill != 0).ToList();

        SkillGroup = EmployeeSkillGroupData.NewEmployeeSkill(ID, skills, State);
        Set(EmployeePropertyDefine.SkillCount, skills.Count);
        Set(EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.NotHired);
    }

    /// <summary>Reads the candidate from the archive, with an empty skill group of its own.</summary>
    public void LoadPendingData()
    {
        foreach (var property in _pendingLoadOrder)
        {
            LoadDataFromMemory(State, property);
        }

        SkillGroup = new EmployeeSkillGroupData(ID, State);
        LoadDataFromMemory(State, EmployeePropertyDefine.OnboardingState);
    }

    /// <summary>
    /// The hired employee made from this candidate: a copy under <paramref name="newID"/>, seated at
    /// <paramref name="cubicleID"/> at its asked salary and hours. The candidate is marked as hired.
    /// </summary>
    public EmployeeData NewRecruit(int newID, int cubicleID)
    {
        var employee = CopyAsNew(newID);
        Set(EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.PendingHired);

        var expectedHours = employee.GetPropertyValue<int>(EmployeePropertyDefine.ExpectedWorkhour);
        employee.RefreshPropertyValue(EmployeePropertyDefine.OnboardingState, EmployeeOnboardingState.Hired);
        employee.RefreshPropertyValue(EmployeePropertyDefine.Level, 1);
        employee.RefreshPropertyValue(EmployeePropertyDefine.CubicleID, cubicleID);
        employee.RefreshPropertyValue(EmployeePropertyDefine.PostState, EmployeePostState.InPost);
        employee.RefreshPropertyValue(EmployeePropertyDefine.Salary, employee.GetPropertyValue<int>(EmployeePropertyDefine.SalaryExpected));
        employee.RefreshPropertyValue(EmployeePropertyDefine.WorkHour, expectedHours);
        employee.RefreshPropertyValue(EmployeePropertyDefine.MhAdjust, expectedHours);
        employee.RefreshPropertyValue(EmployeePropertyDefine.PendingWage, 0);
        employee.RefreshPropertyValue(EmployeePropertyDefine.RecruitDay, GameTimeModule.GetElapsedDays());
        return employee;
    }

    // The content gate keeps unread ranges out of a game; without one the figure is 0.
    private static int Draw(IntRange? range) => range?.Draw() ?? 0;

    private void Set<T>(EmployeePropertyDefine property, T value)
    {
        RefreshPropertyValue(property, value);
        SaveDataToMemory(State, property);
    }
}
