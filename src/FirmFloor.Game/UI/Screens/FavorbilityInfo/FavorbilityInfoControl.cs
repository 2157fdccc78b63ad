/*
 * Looks up the mood row for the employee's favourability and gives the view its texts, with the
 * band's range put into the name and the slacking chance into the description.
 */
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI.Screens.BandInfo;

namespace FirmFloor.Game.UI.Screens.FavorbilityInfo;

/// <summary>Explains the mood band: its range and its chance of slacking off.</summary>
public sealed class FavorbilityInfoControl : BandInfoControl<FavorbilityInfoView>
{
    /// <inheritdoc />
    public override void RefreshView()
    {
        var data = GetMvcData<FavorbilityInfoUIData>();
        PlaceAt(data?.Anchor);
        // The panel is already placed by now; without data or a matching row its texts stay
        // unchanged.
        if (data == null || EmployeeModule.GetMoodTemplateByFavor(data.FaborbilityData) is not { } row)
        {
            return;
        }

        var (low, high) = BandInfoView.Range(row.Band);
        View?.Show(ScreenWidgets.Format(row.Name, low, high), ScreenWidgets.Format(row.TipsDes, row.NegativePro), row.Tips);
    }

    /// <inheritdoc />
    protected override void CloseScreen() => UIModule.Close<FavorbilityInfoUI>();
}
