namespace FirmFloor.Game.Tests.Support;

/// <summary>How a <see cref="LoopbackHttpServer"/> without an answer of its own treats the next requests.</summary>
public enum ServerFault
{
    /// <summary>Answers 200 with an empty body.</summary>
    None,

    /// <summary>Answers 500.</summary>
    ServerError,

    /// <summary>Answers 404.</summary>
    NotFound,

    /// <summary>Reads the request and never answers.</summary>
    Timeout,

    /// <summary>Reads the request, writes half a status line and closes the connection.</summary>
    DropMidAnswer,

    /// <summary>Answers 200 after <see cref="LoopbackHttpServer.SlowDelay"/>.</summary>
    SlowAnswer,

    /// <summary>Nothing listens: connections are refused.</summary>
    Refused,
}
