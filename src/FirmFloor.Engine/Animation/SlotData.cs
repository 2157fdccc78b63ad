namespace FirmFloor.Engine.Animation;

/// <summary>A drawing place bound to a bone. Slots are drawn in their index order, the first one at the back.</summary>
/// <param name="Name">Unique name within the skeleton.</param>
/// <param name="Index">Position in <see cref="SkeletonData.Slots"/> and drawing order.</param>
/// <param name="BoneIndex">The bone the slot follows.</param>
/// <param name="SetupAttachment">The attachment shown in the rest pose, or null when the slot is empty.</param>
public sealed record SlotData(string Name, int Index, int BoneIndex, string? SetupAttachment);
