namespace FirmFloor.FaultCampaign;

/// <summary>The ways a save is damaged in the save campaign.</summary>
public enum SaveDamageKind
{
    Truncated,
    FlippedBits,
    ZeroedRegion,
    AppendedGarbage,
    Empty,
    Deleted,
    Folder,
    RandomBytes,
    WrongPassword,
    SealedBadPayload,
    SealedBadValues,
}
