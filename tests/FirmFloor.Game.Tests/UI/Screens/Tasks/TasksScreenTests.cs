/*
 * Checks that a finished task pays its reward a single time, through the button and through
 * TaskModule alike, and that the claim outlives a restart. Staffing three employees is what
 * completes the task, so it has to come before the screen opens.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Tasks;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Tasks;

namespace FirmFloor.Game.Tests.UI.Screens.Tasks;

public sealed class TasksScreenTests
{
    private const int ThreeEmployees = 80001;

    [Fact]
    public void A_task_is_claimed_once_by_its_button_and_stays_claimed_after_a_restart()
    {
        using var office = new OfficeScreenGame();
        office.Staff(3);
        var diamonds = office.Balance(CurrencyDefine.Diamond);
        var screen = office.Open<TasksUI>(UIModule.Open<TasksUI>);
        Assert.Equal(ThreeEmployees, office.Read(() => screen.Control!.Tasks[0].Key));
        var claim = office.Read(() => screen.View!.ClaimButton(0));

        office.Tap(claim);
        // A second tap on the same button must not add another 20 diamonds.
        office.Tap(claim);

        Assert.Equal(diamonds + 20, office.Balance(CurrencyDefine.Diamond));
        Assert.NotEqual(ThreeEmployees, office.Read(() => screen.Control!.Tasks[0].Key));
        // A claimed task leaves the top of the list and goes to its end.
        Assert.Equal(ThreeEmployees, office.Read(() => screen.Control!.Tasks[^1].Key));

        office.Restart();
        Assert.True(office.Read(() => TaskModule.IsClaimed(ThreeEmployees)));
        Assert.Equal(TaskClaimError.AlreadyClaimed, office.Read(() => TaskModule.Claim(ThreeEmployees)));
        Assert.Equal(diamonds + 20, office.Balance(CurrencyDefine.Diamond));
    }
}
