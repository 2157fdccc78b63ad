/*
 * Checks the firm's mail through a rules-only game: daily reports at settlement, and the letter
 * sent after time away. xUnit builds a new instance per test, so each case has its own game and
 * data folder, removed in Dispose. The static MailModule answers for the game booted last.
 */
using FirmFloor.Rules.Office.Coffee;
using FirmFloor.Rules.Office.Mail;
using FirmFloor.Rules.Office.Settlement;

namespace FirmFloor.Rules.Tests.Office.Mail;

public sealed class MailModuleTests : IDisposable
{
    private readonly RulesGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_settled_day_sends_its_report_newest_first_and_read_marks_survive_a_restart()
    {
        _game.RunToSettlement();
        // The settlement has to be closed first, because RunUntil tests its condition before
        // stepping and would return at once while the settlement state still holds.
        SettlementModule.CloseSettlement();
        _game.RunToSettlement();

        var letters = MailModule.Letters.ToList();
        Assert.Equal([2, 1], letters.Select(letter => letter.Day));
        Assert.All(letters, letter => Assert.Equal(MailKind.DailyReport, letter.Kind));
        Assert.Equal(2, MailModule.UnreadCount);
        // Index 1 is the report of day 1, as the newest comes first, hence [false, true] after the
        // restart.
        MailModule.MarkRead(letters[1]);

        _game.Restart(TimeSpan.Zero);

        Assert.Equal([false, true], MailModule.Letters.Select(letter => letter.IsRead).ToList());
        Assert.Equal(1, MailModule.UnreadCount);
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(600, true)]
    public void Coming_back_after_more_than_a_minute_brings_a_welcome_letter_with_the_coffee_made_meanwhile(int seconds, bool welcomed)
    {
        _game.RunToMinute(600);
        var cups = CoffeeModule.CoffeeHaveMade;
        _game.Pause();
        // The clock moves without a frame, so the whole gap counts as time away.
        _game.Advance(TimeSpan.FromSeconds(seconds));
        _game.Pause(false);
        _game.Frame();

        var welcome = MailModule.Letters.Where(letter => letter.Kind == MailKind.WelcomeBack).ToList();
        Assert.Equal(welcomed, welcome.Count == 1);
        if (welcomed)
        {
            Assert.Equal(seconds, welcome[0].AwaySeconds);
            Assert.Equal(CoffeeModule.CoffeeHaveMade - cups, welcome[0].Cups);
            Assert.True(welcome[0].Cups > 0);
            Assert.False(welcome[0].IsRead);
        }
    }
}
