/*
 * Plays the rewarded break through the real screens and checks when it pays. A test asks
 * AdsManager or the recruitment screen for a video, waits for the card with WaitForCard, lets the
 * countdown run, and leaves by button, Escape or the control. Two channels are compared: the
 * native start, reward and close events gathered by Listen, and the yes-or-no answer given to the
 * caller. The reward comes when the countdown ends, while leaving earlier closes the break with
 * the answer false.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.Platform.Ads;
using FirmFloor.Game.Platform.Bridge;
using FirmFloor.Game.Tests.UI.Screens;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.NativeDialog;
using FirmFloor.Game.UI.Screens.RewardedBreak;
using FirmFloor.Game.UI.Screens.Recruitment;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Game.Tests.Platform;

public sealed class RewardedBreakTests
{
    private const int EmptyCubicle = 20102;

    [Fact]
    public void A_watched_break_raises_start_reward_and_close_in_order_and_pays_once()
    {
        using var office = new OfficeScreenGame();
        var events = Listen(office);
        var answers = new List<bool>();

        Assert.True(office.Read(() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, answers.Add)));
        var screen = WaitForCard(office);
        // A second request while the card is up is refused with false, and its callback is not
        // called either: the answers at the end hold a single true.
        Assert.False(office.Read(() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, answers.Add)));
        Assert.Equal(["start"], events);
        Assert.False(office.Read(() => screen.View!.BtnContinue!.ActiveSelf));

        // The countdown lasts five seconds; the extra 0.2 s carries the run safely past its end.
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(5.2));
        // The reward is raised by the countdown itself, before the button is clicked; close has to
        // wait for the click.
        Assert.Equal(["start", "reward"], events);
        Assert.True(office.Read(() => screen.View!.BtnContinue!.ActiveSelf));
        Assert.Equal(1f, office.Read(() => screen.View!.Progress));

        office.Click(office.Read(() => screen.View!.BtnContinue));
        office.Step(2);
        Assert.Equal(["start", "reward", "close"], events);
        Assert.Equal([true], answers);
        Assert.False(office.Read(() => AdsManager.IsPlayingRewardedVideo));
    }

    [Fact]
    public void A_break_left_before_its_countdown_pays_nothing_even_after_a_paid_one()
    {
        using var office = new OfficeScreenGame();
        var answers = new List<bool>();
        office.Do(() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, answers.Add));
        var screen = WaitForCard(office);
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(5.2));
        office.Click(office.Read(() => screen.View!.BtnContinue));
        office.Step(2);

        // Subscribed after the first break has closed, so the list holds the events of the second
        // one alone.
        var events = Listen(office);
        // The same answer list is used again, so a paid state left over from the first break would
        // show up as a second true.
        office.Do(() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, answers.Add));
        WaitForCard(office);
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(2));
        // Two of the five seconds have passed, which leaves 3.
        Assert.Contains("You can continue in 3 s", office.Read(() => screen.View!.Countdown), StringComparison.Ordinal);
        // Leaves through the control, since the continue button is still hidden during the
        // countdown.
        office.Do(() => screen.Control!.Leave());
        office.Step(2);

        Assert.Equal(["start", "close"], events);
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void Escape_does_nothing_to_a_break_before_its_countdown_and_leaves_it_after()
    {
        using var office = new OfficeScreenGame();
        var answers = new List<bool>();
        office.Do(() => AdsManager.ShowRewardedVideo(ERewardVideoType.claimBonusCoffee, answers.Add));
        var screen = WaitForCard(office);

        office.Game.Runner.Host.Input.ReleaseKey(HostKey.Escape);
        office.Step(3);
        Assert.Equal(EnumUIState.Showing, office.Read(() => screen.State));
        // Escape must not slip past the card and open the native dialog instead.
        Assert.Equal(EnumUIState.NotLoaded, office.Read(() => UIModule.GetUI<NativeDialogUI>()!.State));

        // The same key press now closes the card, and as the countdown has run out the answer is
        // true.
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(5.2));
        office.Game.Runner.Host.Input.ReleaseKey(HostKey.Escape);
        office.Step(3);
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
        Assert.Equal([true], answers);
    }

    [Fact]
    public void The_recruitment_video_refresh_plays_the_break_and_refreshes_once_when_it_was_watched()
    {
        using var office = new OfficeScreenGame();
        var recruitment = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        office.Click(office.Read(() => recruitment.View!.BtnRVRefresh));
        // The first click neither counts a refresh nor opens the card; the break starts with the
        // second click below.
        Assert.Equal(0, office.Read(() => DailyRefreshes()));
        Assert.Equal(EnumUIState.NotLoaded, office.Read(() => UIModule.GetUI<RewardedBreakUI>()!.State));
        // The name of recruit 1 serves as the marker of a refresh: it must stay the same while the
        // card is up and differ once the break was watched.
        var before = office.Read(() => RecruitmentModule.GetDataByID(1)!.GetPropertyValue<string>(EmployeePropertyDefine.Name));

        office.Click(office.Read(() => recruitment.View!.BtnRVRefresh));
        var card = WaitForCard(office);
        Assert.Equal(before, office.Read(() => RecruitmentModule.GetDataByID(1)!.GetPropertyValue<string>(EmployeePropertyDefine.Name)));

        office.Game.Runner.RunFor(TimeSpan.FromSeconds(5.2));
        office.Click(office.Read(() => card.View!.BtnContinue));
        office.Step(2);

        // One more on the daily counter shows that the reward and the close together led to a
        // single refresh.
        Assert.Equal(1, office.Read(() => DailyRefreshes()));
        Assert.NotEqual(before, office.Read(() => RecruitmentModule.GetDataByID(1)!.GetPropertyValue<string>(EmployeePropertyDefine.Name)));
        Assert.Equal(EnumUIState.Showing, office.Read(() => recruitment.State));
    }

    /// <summary>
    /// Reads the saved count of the free pool's daily refreshes, so it has to run inside
    /// office.Read, where the game's archive is current.
    /// </summary>
    private static int DailyRefreshes() =>
        ArchiveModule.Get(ArchiveCatalogueDefine.Compose(ArchiveCatalogueDefine.RecuritDailyRefreshTime, RecruitmentModule.FreePool), 0);

    /// <summary>
    /// Runs frames until the card is showing, then two more before its view is read or clicked. The
    /// screen object exists before it is opened, in state NotLoaded, so the state is tested rather
    /// than null. Fails the test if the card does not appear within the limit.
    /// </summary>
    private static RewardedBreakUI WaitForCard(OfficeScreenGame office)
    {
        Assert.True(office.Game.Runner.RunUntil(() => office.Read(() => UIModule.GetUI<RewardedBreakUI>()!.State == EnumUIState.Showing), 30), "the break card did not open");
        office.Step(2);
        return office.Read(() => UIModule.GetUI<RewardedBreakUI>()!);
    }

    /// <summary>
    /// Returns a live list that grows as events arrive. The handlers stay subscribed for the life
    /// of the game, so what matters is when this is called: earlier events are missing from the
    /// list.
    /// </summary>
    private static List<string> Listen(OfficeScreenGame office)
    {
        var events = new List<string>();
        office.Do(() =>
        {
            var native = ZQNative.Instance!;
            native.OnRewardedVideoStart += (_, _, _) => events.Add("start");
            native.OnRewardedVideoReward += (_, _, _) => events.Add("reward");
            native.OnRewardedVideoClose += (_, _, _) => events.Add("close");
        });
        return events;
    }
}
