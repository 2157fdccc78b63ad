namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>Where a download stands.</summary>
public enum RequestStatus
{
    /// <summary>Queued.</summary>
    Wait = 0,

    /// <summary>Transferring.</summary>
    Progressing = 1,

    /// <summary>The file is in place and checked.</summary>
    Success = 2,

    /// <summary>It failed; see the error.</summary>
    Failed = 3,
}
