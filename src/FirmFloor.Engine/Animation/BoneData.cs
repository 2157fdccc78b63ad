namespace FirmFloor.Engine.Animation;

/// <summary>One bone of a rig. Bones are stored parents first, so a parent's index is always lower than its child's.</summary>
/// <param name="Name">Unique name within the skeleton.</param>
/// <param name="Index">Position in <see cref="SkeletonData.Bones"/>.</param>
/// <param name="ParentIndex">Index of the parent bone, or -1 for the root.</param>
/// <param name="Setup">The rest pose relative to the parent.</param>
public sealed record BoneData(string Name, int Index, int ParentIndex, BoneTransform Setup);
