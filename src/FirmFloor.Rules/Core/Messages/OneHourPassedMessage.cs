namespace FirmFloor.Rules.Core.Messages;

/// <summary>A full hour of the game clock has passed.</summary>
public sealed class OneHourPassedMessage : GameMessage
{
    private int _hour;

    /// <summary>The hour reached.</summary>
    public int Hour => _hour;

    /// <summary>Sets every field.</summary>
    public OneHourPassedMessage Assemble(int hour)
    {
        _hour = hour;
        return this;
    }
}
