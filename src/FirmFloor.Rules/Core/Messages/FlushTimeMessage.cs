namespace FirmFloor.Rules.Core.Messages;

/// <summary>The game clock moved on by a minute.</summary>
public sealed class FlushTimeMessage : GameMessage
{
    private int _day;
    private int _mins;

    /// <summary>The day counter.</summary>
    public int Day => _day;

    /// <summary>The clock minute of the day.</summary>
    public int Mins => _mins;

    /// <summary>Sets every field.</summary>
    public FlushTimeMessage Assemble(int day, int mins)
    {
        _day = day;
        _mins = mins;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _day = 0;
        _mins = 0;
    }
}
