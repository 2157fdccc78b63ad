namespace FirmFloor.Engine.Animation;

/// <summary>From <paramref name="Time"/> on, the slot shows <paramref name="Attachment"/> (null hides it).</summary>
public readonly record struct AttachmentKey(float Time, string? Attachment);
