/*
 * Checks what the game does with a save that holds impossible values and with a save it cannot
 * write. For the first, `EditSave` lets a throwaway game write an archive, changes its entries and
 * locks it again with the same password, so that the limits on the values are tested and not the
 * lock. For the second, a directory placed at the temp file's path makes the write fail on the
 * real file system until it is removed.
 */
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Core.States;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Clock;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Persistence;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.Tests.Persistence;

public sealed class ArchiveLimitsTests
{
    /// <summary>
    /// Has to match the password the game locks its saves with; otherwise the helper could not edit
    /// the archive, nor could the retry test read it back.
    /// </summary>
    private const string Password = "7A3C91B4";

    [Fact]
    public void Values_past_the_limits_in_a_correctly_locked_archive_are_clamped_and_the_day_still_settles()
    {
        // The folder is filled before the game starts, so the edited archive is the one it loads.
        using var game = new TestGame(frameSeconds: 0.1f, prepareData: folder => EditSave(folder, data =>
        {
            data.Set(ArchiveCatalogueDefine.ElapsedDays, int.MaxValue);
            data.Set(ArchiveCatalogueDefine.TodayElapsedMinutes, int.MaxValue);
            data.Set(FirmModule.ArchiveKey(CurrencyDefine.Fund), double.PositiveInfinity);
            // The employee entries are found by the ending of their keys, compared with case, so a
            // renamed property would silently drop out of this test.
            foreach (var key in data.SortedKeys.Where(key => key.EndsWith("Salary", StringComparison.Ordinal)
                || key.EndsWith("Produce", StringComparison.Ordinal) || key.EndsWith("WorkHour", StringComparison.Ordinal)))
            {
                data.Set(key, int.MaxValue);
            }
        }));
        game.RunToGameState();

        Assert.Equal(GameTimeDefine.MaxElapsedDays, game.Read(GameTimeModule.GetElapsedDays));
        // The two kinds of bad value end differently: too many days are cut to the maximum, while
        // an infinite Fund goes back to the starting balance.
        Assert.Equal(FirmModule.StartBalance, game.Read(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund)));
        Assert.Equal(EmployeePropertyLimits.MaxWorkHours + 9, game.Read(() => GameTimeModule.WorkEndHour));
        Assert.Contains("outside its range", game.Log, StringComparison.Ordinal);

        // The minutes of the day were also set to the largest int, so this shows that the clock
        // can still reach a settlement.
        Assert.True(game.Runner.RunUntil(() => game.Read(() => GameStateModule.CurrentState) is SettlementState, 20_000), "the day never ended");
        var fund = game.Read(() => FirmModule.GetCurrencyValue(CurrencyDefine.Fund));
        // The bill is huge after the clamping, so only a finite Fund below the starting balance is
        // required, not an exact sum.
        Assert.True(double.IsFinite(fund) && fund < FirmModule.StartBalance, $"the salaries were not paid from the Fund: {fund}");
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_to_the_player_leaves_no_temp_file_and_is_retried()
    {
        using var game = new TestGame();
        game.RunToGameState();
        // A directory with the temp file's name stops that file from being created. The suffix
        // comes from `AtomicFile`, so the obstacle stays in the right place if it changes.
        var obstacle = Path.Combine(game.DataDirectory, "firm.sav" + AtomicFile.TempSuffix);
        Directory.CreateDirectory(obstacle);

        game.Runner.App.OnPause(true);
        game.Runner.Step(2);

        Assert.Single(game.Runner.App.SaveFailures);
        var tip = game.Read(UIModule.GetUI<TextTipsUI>)!;
        Assert.Equal("The game could not be saved. It will try again at the next save.", tip.Data.Tips);
        // This is the first save of a new folder, so a failed write must leave no archive at all.
        Assert.False(File.Exists(Path.Combine(game.DataDirectory, "firm.sav")));

        Directory.Delete(obstacle);
        game.Runner.App.OnPause(false);
        game.Runner.Step(2);
        game.Runner.App.OnPause(true);

        // Still the one failure from before: the second pause saved again and added none.
        Assert.Single(game.Runner.App.SaveFailures);
        Assert.True(ArchiveStore.TryRead(Path.Combine(game.DataDirectory, "firm.sav"), Password, out _, out var failure), failure);
        Assert.DoesNotContain(Directory.GetFileSystemEntries(game.DataDirectory), entry => entry.EndsWith(AtomicFile.TempSuffix, StringComparison.Ordinal));
    }

    // A save of a started firm, edited as a damaged or tampered file could hold it, then locked again correctly.
    private static void EditSave(string folder, Action<ArchiveData> edit)
    {
        using (var first = new TestGame())
        {
            first.RunToGameState();
            first.Runner.Quit();
            // Copied after quitting, when the save is on disk, and before the throwaway game and
            // its folder are disposed of.
            File.Copy(Path.Combine(first.DataDirectory, "firm.sav"), Path.Combine(folder, "firm.sav"));
        }

        var store = ArchiveStore.Open(new ArchiveSettings(Path.Combine(folder, "firm.sav"), Password), new SystemClock(), NullStorageLog.Instance);
        edit(store.Data);
        Assert.True(store.Write());
        // Rewriting the archive can leave the unedited one as a backup. It is removed so that the
        // game has only the edited archive to load.
        File.Delete(Path.Combine(folder, "firm.sav.bak"));
    }
}
