/*
 * Levels one employee up with coffee and checks the cost, the gain in produce, the skill unlock,
 * the refund on firing and the two cases in which a level-up is refused. Expected amounts come
 * from LevelConfig rows where possible, so the tests follow the table. The static helper P reads
 * the current game's data and therefore has to run inside _game.In.
 */
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Office;
using FirmFloor.Rules.Office.Currency;
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Rules.Office.Levels;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.Tests.Office.Levels;

public sealed class EmployeeLevelTests : IDisposable
{
    private readonly OfficeGame _game = new(() => [EmployeeFactory.Hired(1, produce: 30, salary: 150, skills: [101])]);

    public void Dispose() => _game.Dispose();

    private static int P(EmployeePropertyDefine property) =>
        EmployeeModule.GetEmployeeProperty<int>(1, property, EmployeeDataStateDefine.CurrentData);

    [Fact]
    public void Coffee_raises_level_produce_and_skills_and_is_refunded_on_firing()
    {
        _game.In(() =>
        {
            // Value1 is a running total: a level-up costs the difference between two rows, while
            // the refund at the end is the whole Value1 of the level reached.
            var row1 = LevelConfig.GetDataByKey(1)!;
            var row2 = LevelConfig.GetDataByKey(2)!;
            EmployeeLevelModule.LevelUp(1);
            Assert.Equal(2, P(EmployeePropertyDefine.Level));
            // The gain comes from the row of the level being left, here row 1.
            Assert.Equal(30 + row1.Atk1, P(EmployeePropertyDefine.Produce));
            Assert.Equal(1000 - (row2.Value1 - row1.Value1), FirmModule.GetCurrencyValue(CurrencyDefine.Coffee));

            // Must cover the climb to level 10, because a refused level-up would leave the level
            // unchanged and the loop below would never end.
            FirmModule.ModCurrency(CurrencyDefine.Coffee, 100_000);
            // The reference is kept across the level-ups, so the check after the loop also needs
            // the skill object to be updated in place.
            var skill = EmployeeModule.GetEmployeeData(1, EmployeeDataStateDefine.CurrentData)!.SkillGroup.Skills[0];
            while (P(EmployeePropertyDefine.Level) < 10)
            {
                // Runs at levels 2 to 9, before each step, and so proves that the skill does not
                // unlock early.
                Assert.Equal(1, skill.SkillLevel);
                EmployeeLevelModule.LevelUp(1);
            }

            // Skill 101 unlocks its second level at employee level 10: +8 % instead of +5 %, beside the cubicle's +16 %.
            Assert.Equal(2, skill.SkillLevel);
            Assert.Equal(8 + 16, P(EmployeePropertyDefine.Efficiency));
        });

        // The skill level and the efficiency of 24 must come back from saved data, with no bonus
        // lost or added twice.
        _game.Pause();
        _game.Restart();
        _game.In(() =>
        {
            Assert.Equal(2, EmployeeModule.GetEmployeeData(1, EmployeeDataStateDefine.CurrentData)!.SkillGroup.Skills[0].SkillLevel);
            Assert.Equal(8 + 16, P(EmployeePropertyDefine.Efficiency));
            var coffee = FirmModule.GetCurrencyValue(CurrencyDefine.Coffee);
            EmployeeModule.FireEmployee(1);
            Assert.Equal(coffee + LevelConfig.GetDataByKey(10)!.Value1, FirmModule.GetCurrencyValue(CurrencyDefine.Coffee));
        });
    }

    [Fact]
    public void Without_enough_coffee_or_at_the_top_level_nothing_changes()
    {
        _game.In(() =>
        {
            // Takes away the whole starting balance, leaving 0.
            FirmModule.ModCurrency(CurrencyDefine.Coffee, -1000);
            EmployeeLevelModule.LevelUp(1);
            Assert.Equal(1, P(EmployeePropertyDefine.Level));
        });

        // The refusal reaches the player as a text tip.
        _game.Step(3);
        _game.In(() =>
        {
            Assert.Equal(LocalizationConfig.GetLanguageDescByKey("tips_text_02"), UIModule.GetUI<TextTipsUI>()?.View?.Text);
            // Sets the level directly instead of climbing; with a million coffee on hand, only the
            // top level can be the reason for the refusal.
            EmployeeModule.RefreshEmployeeProperty(1, EmployeePropertyDefine.Level, 80, EmployeeDataStateDefine.CurrentData);
            FirmModule.ModCurrency(CurrencyDefine.Coffee, 1_000_000);
            Assert.Equal(0, EmployeeLevelModule.GetLevelUpCoffeeAmount(80, 1));
            Assert.False(EmployeeLevelModule.CanLevelUp(1));
        });
    }
}
