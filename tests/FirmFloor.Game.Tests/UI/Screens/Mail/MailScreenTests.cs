/*
 * Plays a new game until its first settlement, closes it, and checks that the resulting report is
 * unread until the inbox opens on it. The long 0.1 second frames let the day pass in fewer steps.
 */
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Mail;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office.Mail;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Game.Tests.UI.Screens.Mail;

public sealed class MailScreenTests
{
    [Fact]
    public void The_inbox_opens_on_the_newest_report_and_marks_it_read()
    {
        using var office = new OfficeScreenGame(frameSeconds: 0.1f);
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => GameStateModule.CurrentState is SettlementState), 20_000));
        // Read and close order matters: the report must count as unread before the inbox opens, or
        // the final zero would prove nothing.
        office.Do(SettlementModule.CloseSettlement);
        Assert.Equal(1, office.Read(() => MailModule.UnreadCount));

        var screen = office.Open<MailUI>(UIModule.Open<MailUI>);

        Assert.Equal("Report for day 1", office.Read(() => screen.View!.TextOf("Letter/TextLetterTitle")));
        Assert.StartsWith("Earned: ", office.Read(() => screen.View!.TextOf("Letter/TextLetterBody")));
        Assert.Equal(0, office.Read(() => MailModule.UnreadCount));
    }
}
