namespace FirmFloor.Game.Tests.Support;

/// <summary>What the loopback server answers to one request, faults included.</summary>
internal sealed record HttpReply(int Status, byte[] Body)
{
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>The length announced, when it is not the body's.</summary>
    public long? ContentLength { get; init; }

    /// <summary>Body bytes sent before the connection is reset.</summary>
    public int? DropAfter { get; init; }

    /// <summary>Wait after the bytes sent, before the connection closes.</summary>
    public double StallSeconds { get; init; }

    /// <summary>Wait before anything is answered.</summary>
    public double HoldSeconds { get; init; }

    /// <summary>Never answer; the connection stays open until the server stops.</summary>
    public bool Hang { get; init; }

    /// <summary>Write half a status line and close.</summary>
    public bool CutStatusLine { get; init; }

    /// <summary>A whole answer the client can read and keep the connection for.</summary>
    public bool IsPlain => ContentLength == null && DropAfter == null && StallSeconds <= 0 && !Hang && !CutStatusLine;
}
