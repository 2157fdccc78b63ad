namespace FirmFloor.Rules.Core.Messages;

/// <summary>The day's salary bill.</summary>
public sealed class SalaryPaymentMessage : GameMessage
{
    private int _salaryVolume;

    /// <summary>The total salaries.</summary>
    public int SalaryVolume => _salaryVolume;

    /// <summary>Sets every field.</summary>
    public SalaryPaymentMessage Assemble(int salaryVolume)
    {
        _salaryVolume = salaryVolume;
        return this;
    }
}
