using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.HealthInfo;

/// <summary>Explains the health band: its range, its efficiency cost and its chance and length of sick leave.</summary>
public sealed class HealthInfoControl : BandInfoControl<HealthInfoView>
{
    /// <inheritdoc />
    public override void RefreshView()
    {
        var data = GetMvcData<HealthInfoUIData>();
        PlaceAt(data?.Anchor);
        if (data == null || EmployeeModule.GetHealthTemplateByHSEValue(data.HealthData) is not { } row)
        {
            return;
        }

        var (low, high) = BandInfoView.Range(row.Band);
        var (minDays, maxDays) = BandInfoView.Range(row.SickDayRange);
        View?.Show(
            ScreenWidgets.Format(row.Name, low, high),
            ScreenWidgets.Format(row.TipsDes, row.Efficiency, row.SickPro, minDays, maxDays),
            row.Tips);
    }

    /// <inheritdoc />
    protected override void CloseScreen() => UIModule.Close<HealthInfoUI>();
}
