/*
 * Checks that property values written to one EmployeeData record do not leak into another and can
 * be read back as different types. Each test writes to two records through RefreshPropertyValue
 * and reads with GetPropertyValue, which converts the stored value to the type asked for.
 */
using FirmFloor.Rules.Office.Employees;

namespace FirmFloor.Rules.Tests.Office.Employees;

public sealed class EmployeePropertyValueTests
{
    // Small values share one box between records; each record must still read back only what it was given.
    [Theory]
    [InlineData(EmployeeStatus.Idle, EmployeeStatus.Meeting)]
    [InlineData(EmployeeStatus.Undefined, EmployeeStatus.SlackOff)]
    public void Records_keep_their_own_status(EmployeeStatus first, EmployeeStatus second)
    {
        var a = new EmployeeData(1);
        var b = new EmployeeData(2);

        // The two records swap values in interleaved writes. If a write changed a shared box
        // instead of replacing the reference to it, the later write to one record would show up in
        // the other.
        a.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, first);
        b.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, second);
        b.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, first);
        a.RefreshPropertyValue(EmployeePropertyDefine.CurrentStatus, second);

        Assert.Equal(second, a.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus));
        Assert.Equal(first, b.GetPropertyValue<EmployeeStatus>(EmployeePropertyDefine.CurrentStatus));
        Assert.Equal((int)second, a.GetPropertyValue<int>(EmployeePropertyDefine.CurrentStatus));
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(2047)]
    [InlineData(2048)]
    [InlineData(1_000_000)]
    public void Whole_numbers_read_back_as_set_on_every_record(int value)
    {
        var a = new EmployeeData(1);
        var b = new EmployeeData(2);

        a.RefreshPropertyValue(EmployeePropertyDefine.Revenue, value);
        // The second record gets the neighbouring number, so a mix-up between records is visible:
        // the row 2047 stores 2047 in one and 2048 in the other.
        b.RefreshPropertyValue(EmployeePropertyDefine.Revenue, value + 1);

        Assert.Equal(value, a.GetPropertyValue<int>(EmployeePropertyDefine.Revenue));
        Assert.Equal(value + 1, b.GetPropertyValue<int>(EmployeePropertyDefine.Revenue));
        Assert.Equal(value, a.GetPropertyValue<long>(EmployeePropertyDefine.Revenue));
        // The comparison is exact, which holds because float represents whole numbers of this size
        // without rounding.
        Assert.Equal(value, a.GetPropertyValue<float>(EmployeePropertyDefine.Revenue));
    }
}
