namespace FirmFloor.Rules.Core.Messages;

/// <summary>The working day ended.</summary>
public sealed class WorkEndMessage : GameMessage
{
    private int _nowClockTime;

    /// <summary>The clock minute at the end.</summary>
    public int NowClockTime => _nowClockTime;

    /// <summary>Sets every field.</summary>
    public WorkEndMessage Assemble(int nowClockTime)
    {
        _nowClockTime = nowClockTime;
        return this;
    }
}
