/*
 * Checks the recruitment screen against the rules behind it: hiring, the paid and free refreshes,
 * the guarantee counters, the third slot and the movement of the cards. Each case starts a fresh
 * office, usually opens the screen for an empty cubicle, and sets a balance that makes the price
 * easy to see. It then clicks the view's buttons and compares module data, balances and shown
 * texts. Candidates are addressed by slot number from 1 in the module but by index from 0 in
 * RecruitItems, so slot 1 is item 0.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Recruitment;
using FirmFloor.Rules.Persistence;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.Recruitment;

namespace FirmFloor.Game.Tests.UI.Screens.Recruitment;

public sealed class RecruitmentScreenTests
{
    /// <summary>
    /// Empty in a new office, whose one employee sits in 20101.
    /// </summary>
    private const int EmptyCubicle = 20102;

    [Fact]
    public void Hire_seats_the_candidate_closes_the_screen_and_a_second_click_hires_nobody()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        var hire = office.Read(() => screen.View!.RecruitItems[0].BtnHire);
        // Read before the click, because hiring empties the candidate's slot.
        var candidateName = office.Read(() => RecruitmentModule.GetDataByID(1)!.GetPropertyValue<string>(EmployeePropertyDefine.Name));

        office.Click(hire);
        office.Click(hire);

        var seated = office.Read(() => CubicleModule.GetCubicleDataByID(EmptyCubicle)!.EmployeeID);
        Assert.NotEqual(0, seated);
        Assert.Equal(candidateName, office.Read(() => EmployeeModule.GetEmployeeProperty<string>(seated, EmployeePropertyDefine.Name, EmployeeDataStateDefine.CurrentData)));
        // One employee was there from the start and one click hired another; a second hire would
        // give three.
        Assert.Equal(2, office.Read(() => EmployeeModule.GetHiredEmployeeCount()));
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));

        // Opened again before a refresh, the hired candidate's card is empty and hiring it again does nothing.
        office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(20103));
        Assert.True(office.Read(() => screen.View!.RecruitItems[0].IsEmpty));
        office.Click(office.Read(() => screen.View!.RecruitItems[0].BtnHire));
        Assert.Equal(0, office.Read(() => CubicleModule.GetCubicleDataByID(20103)!.EmployeeID));
        Assert.Equal(2, office.Read(() => EmployeeModule.GetHiredEmployeeCount()));
    }

    [Theory]
    [InlineData(RecruitmentModule.FreePool, 2)]
    [InlineData(RecruitmentModule.DiamondPool, 3)]
    public void The_counter_reads_due_before_each_guaranteed_refresh_and_starts_again_after_it(int pool, int guaranteedQuality)
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        // Enough for every paid refresh of both rounds, since Refresh demands NoError each time.
        office.SetBalance(CurrencyDefine.Diamond, 100_000);
        var cycle = office.Read(() => RecruitConfig.GetDataByKey(pool)!.MinimuTimes);
        // The free pool's daily limit is lifted for the test: only the guarantee's cycle is looked at.
        void Refresh() => Assert.Equal(RecruitPoolRefreshError.NoError, office.Read(() =>
        {
            // The day's count is cleared before every refresh, whichever pool is tested.
            ArchiveModule.Set(ArchiveCatalogueDefine.RecuritDailyRefreshTime + pool, 0);
            return RecruitmentModule.RefreshRecruitmentPool(pool);
        }));

        string Counter()
        {
            // The cards slide in before the panel shows the new counts.
            office.Game.Runner.RunFor(TimeSpan.FromSeconds(2));
            return office.Read(() => pool == RecruitmentModule.FreePool ? screen.View!.RareAssuranceText : screen.View!.EpicAssuranceText);
        }

        // With a cycle of 10, for instance, nine refreshes take the counter from (0/10) to (9/10)
        // and the tenth must deliver the quality. The second round starts by checking that the
        // counter went back to zero.
        for (var round = 0; round < 2; round++)
        {
            Assert.Equal($"(0/{cycle})", Counter());
            for (var refresh = 1; refresh < cycle; refresh++)
            {
                Refresh();
            }

            Assert.Equal($"({cycle - 1}/{cycle})", Counter());
            Refresh();
            // Only the candidate in slot 1 is checked, so the guaranteed one has to be placed
            // there.
            Assert.True(office.Read(() => RecruitmentModule.GetDataByID(1)!.GetPropertyValue<int>(EmployeePropertyDefine.Quality)) >= guaranteedQuality);
        }
    }

    [Fact]
    public void The_fund_pool_has_no_guarantee_to_count()
    {
        using var office = new OfficeScreenGame();
        // At 300 a refresh, six cost 1800, more than a new game's 1000.
        office.SetBalance(CurrencyDefine.Fund, 100_000);
        for (var refresh = 0; refresh < 6; refresh++)
        {
            office.Do(() => RecruitmentModule.RefreshRecruitmentPool(RecruitmentModule.FundPool));
            Assert.Equal(0, office.Read(() => RecruitmentModule.GetGuaranteeProgress(RecruitmentModule.FundPool)));
        }
    }

    [Fact]
    public void Fund_refresh_pays_its_price_and_shows_the_new_candidates()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        office.SetBalance(CurrencyDefine.Fund, 1000);
        var before = office.Read(Candidates);

        office.Click(office.Read(() => screen.View!.BtnMoneyRefresh));

        // The refresh costs 300: 1000 - 300 = 700.
        Assert.Equal(700, office.Balance(CurrencyDefine.Fund));
        var after = office.Read(Candidates);
        Assert.NotEqual(before, after);
        // Only two cards are compared, as the third slot is still locked. This ties the shown
        // names to the module's data, in slot order.
        Assert.Equal(after, office.Read(() => screen.View!.RecruitItems.Take(2).Select(item => item.NameText).ToList()));
    }

    [Theory]
    [InlineData(RecruitmentModule.FundPool, CurrencyDefine.Fund, "Not enough fund")]
    [InlineData(RecruitmentModule.DiamondPool, CurrencyDefine.Diamond, "Not enough diamond")]
    public void A_refresh_without_the_money_shows_a_tip_and_changes_nothing(int pool, CurrencyDefine currency, string tip)
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        // Ten is below the price of either pool, and the same ten must be left afterwards.
        office.SetBalance(currency, 10);
        var before = office.Read(Candidates);

        office.Click(office.Read(() => pool == RecruitmentModule.FundPool ? screen.View!.BtnMoneyRefresh : screen.View!.BtnDiamondRefresh));

        Assert.Equal(10, office.Balance(currency));
        Assert.Equal(before, office.Read(Candidates));
        Assert.Equal(tip, office.TipText);
    }

    [Fact]
    public void The_free_refresh_starts_its_countdown_which_ticks_every_second()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        // Zero means that the free refresh is available straight away.
        Assert.Equal("Free in 00:00:00", office.Read(() => screen.View!.FreeCountingText));

        office.Click(office.Read(() => screen.View!.BtnRVRefresh));
        Assert.Equal("Free in 00:05:00", office.Read(() => screen.View!.FreeCountingText));

        // The wait is five minutes; 3.1 seconds contain three whole ticks, so 00:05:00 becomes
        // 00:04:57. The extra tenth keeps the third tick clear of the frame boundary.
        office.Game.Runner.RunFor(TimeSpan.FromSeconds(3.1));
        Assert.Equal("Free in 00:04:57", office.Read(() => screen.View!.FreeCountingText));
    }

    [Fact]
    public void Buying_the_third_slot_takes_its_diamonds_and_shows_its_candidate()
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        Assert.False(office.Read(() => screen.View!.RecruitItems[2].Node!.ActiveSelf));

        // The slot costs 200 diamonds, so 150 must be refused with the slot still locked, while
        // 250 buys it and leaves 50.
        office.SetBalance(CurrencyDefine.Diamond, 150);
        office.Click(office.Read(() => screen.View!.BtnUnlock));
        Assert.Equal("Not enough diamond", office.TipText);
        Assert.Equal(RecruitSlotType.Locked, office.Read(() => RecruitmentModule.SlotType));

        office.SetBalance(CurrencyDefine.Diamond, 250);
        office.Click(office.Read(() => screen.View!.BtnUnlock));

        Assert.Equal(50, office.Balance(CurrencyDefine.Diamond));
        Assert.True(office.Read(() => screen.View!.RecruitItems[2].Node!.ActiveSelf));
        // The bought card replaces the locked one, so both may not be visible together.
        Assert.False(office.Read(() => screen.View!.UnlockCard!.ActiveSelf));
        Assert.False(office.Read(() => screen.View!.RecruitItems[2].IsEmpty));
    }

    // In a wide window the cards stand in two columns; the bought third card takes the locked card's place.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_card_slides_in_at_its_final_height_and_size_and_stops_at_its_place(bool unlock, int slot)
    {
        using var office = new OfficeScreenGame();
        var screen = office.Open<RecruitmentUI>(() => RecruitmentUI.OpenUI(EmptyCubicle));
        office.SetBalance(CurrencyDefine.Fund, 1000);
        office.SetBalance(CurrencyDefine.Diamond, 1000);
        // ScreenRect reports the last layout, so frames must run before the resting place is
        // measured.
        office.Step(2);
        var card = office.Read(() => screen.View!.RecruitItems[slot].Node!);
        // Measured before the click, while the card is at rest. A bought third card has no place
        // of its own yet, so the locked card's rectangle stands for it.
        var place = office.ScreenRect(unlock ? office.Read(() => screen.View!.UnlockCard!) : card);

        office.Click(office.Read(() => unlock ? screen.View!.BtnUnlock : screen.View!.BtnMoneyRefresh));
        // The largest float lets the first frame pass whatever its X; from then on each frame is
        // compared with the one before.
        var lastX = float.MaxValue;
        for (var frame = 0; frame < 40; frame++)
        {
            office.Step();
            var rect = office.ScreenRect(card);
            // Only X may change during the slide. Half a pixel is allowed for rounding in position
            // and size.
            Assert.True(
                Math.Abs(rect.Y - place.Y) < 0.5f && Math.Abs(rect.Width - place.Width) < 0.5f && Math.Abs(rect.Height - place.Height) < 0.5f,
                $"frame {frame}: the card is at {rect}, not level with and as big as its place {place}");
            // The card comes in from the right, so X may only fall or stay, within a hundredth of
            // a pixel.
            Assert.True(rect.X <= lastX + 0.01f, $"frame {frame}: the card went back from {lastX} to {rect.X}");
            lastX = rect.X;
        }

        // Forty frames, about 0.67 seconds at 60 a second, must be enough for the slide to finish.
        Assert.Equal(place.X, lastX, 1);

        // On its way in the card passes over the locked card and the refresh buttons: it is drawn whole, above them.
        var drawn = office.Read(() => FirmFloor.Rules.Assets.AssetLayer.CurrentStage!.UILayout.Select(element => element.Node).ToList());
        foreach (var under in office.Read(() => new[] { screen.View!.UnlockCard!, screen.View!.BtnMoneyRefresh!, screen.View!.BtnDiamondRefresh! }))
        {
            // A later position in the layout list means drawn on top. IndexOf gives -1 for a node
            // not in the list, so a missing card fails, while a missing locked card or button
            // counts as lying below.
            Assert.True(drawn.IndexOf(card) > drawn.IndexOf(under), $"the card is drawn under {under.Name}");
        }
    }

    /// <summary>
    /// Gives the names for slots 1 and 2 as the cards show them: the stored name property is turned
    /// into display text by GetEmployeeName. Both slots must hold a candidate. It reads module
    /// data, so it is passed to office.Read.
    /// </summary>
    private static List<string> Candidates() =>
        Enumerable.Range(1, 2).Select(slot => EmployeeModule.GetEmployeeName(RecruitmentModule.GetDataByID(slot)!.GetPropertyValue<string>(EmployeePropertyDefine.Name))).ToList();
}
