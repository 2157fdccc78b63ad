/*
 * Checks the skill explanation that stays open only while a skill slot is held down. Both tests
 * open a cubicle, switch to its employee and fill a slot by hand, so the outcome does not depend
 * on the skills that employee happens to have. Press and Release are used apart, where a tap would
 * end the hold before the open screen could be read.
 */
using FirmFloor.Rules.Office.Employees;
using FirmFloor.Game.UI;
using FirmFloor.Game.UI.Screens;
using FirmFloor.Game.UI.Screens.CubicleInfo;
using FirmFloor.Game.UI.Screens.SkillInfo;

namespace FirmFloor.Game.Tests.UI.Screens.SkillInfo;

public sealed class SkillInfoScreenTests
{
    /// <summary>
    /// Level 1 has a following level to describe; level 5 is the top, where the next-level texts
    /// give way to the maximum notice.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(5, false)]
    public void Holding_a_skill_slot_explains_the_skill_and_releasing_it_closes_the_explanation(int level, bool hasNext)
    {
        using var office = new OfficeScreenGame();
        var cubicle = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(20101));
        office.Tap(office.Read(() => cubicle.View!.BtnEmployee));
        var slot = office.Read(() => cubicle.View!.SkillItems[0]);
        office.Do(() => slot.SetItem(new SkillData(0, 101, level, EmployeeDataStateDefine.CurrentData)));

        office.Press(slot.Node);
        var screen = office.Read(() => UIModule.GetUI<SkillInfoUI>()!);
        Assert.Equal(EnumUIState.Showing, office.Read(() => screen.State));

        Assert.Equal("Focus", office.Read(() => screen.View!.TextOf("TextSkillName")));
        Assert.Equal("LV:" + level, office.Read(() => screen.View!.TextOf("TextCurLevel")));
        // The effect shown belongs to the current level: 5% at level 1 and 20% at level 5.
        Assert.Equal(hasNext ? "EFF:<color=#18B610>+5%</color>" : "EFF:<color=#18B610>+20%</color>", office.Read(() => screen.View!.TextOf("TextCurEffect")));
        foreach (var next in new[] { "TextNextLevel", "TextNextEffect", "TextNextLevelTips" })
        {
            Assert.Equal(hasNext, office.Read(() => screen.View!.IsShown(next)));
        }

        Assert.Equal(!hasNext, office.Read(() => screen.View!.IsShown("TextMaxTips")));
        if (hasNext)
        {
            Assert.Equal("LV:2", office.Read(() => screen.View!.TextOf("TextNextLevel")));
            Assert.Equal("Reached at employee LV.10", office.Read(() => screen.View!.TextOf("TextNextLevelTips")));
        }

        office.Release();
        Assert.Equal(EnumUIState.Closed, office.Read(() => screen.State));
    }

    [Fact]
    public void An_empty_skill_slot_ignores_a_press()
    {
        using var office = new OfficeScreenGame();
        var cubicle = office.Open<CubicleInfoUI>(() => OfficeScreens.OpenCubicleInfoScreen(20101));
        office.Tap(office.Read(() => cubicle.View!.BtnEmployee));
        var slot = office.Read(() => cubicle.View!.SkillItems[1]);
        // Null empties the slot whatever it held before.
        office.Do(() => slot.SetItem(null));

        office.Press(slot.Node);

        // Only Showing is ruled out, because a screen that was never opened need not be in the
        // Closed state.
        Assert.NotEqual(EnumUIState.Showing, office.Read(() => UIModule.GetUI<SkillInfoUI>()!.State));
        // Ends the press begun above, so that no pointer is left held down.
        office.Release();
    }
}
