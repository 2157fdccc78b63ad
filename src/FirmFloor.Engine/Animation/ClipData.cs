namespace FirmFloor.Engine.Animation;

/// <summary>A named, keyframed animation of a skeleton.</summary>
/// <param name="Name">The name the player plays it by.</param>
/// <param name="Duration">Length of one pass in seconds (greater than 0).</param>
/// <param name="Bones">Bone keyframes; bones without a timeline stay in the setup pose.</param>
/// <param name="Slots">Attachment switches; slots without a timeline keep their setup attachment.</param>
public sealed record ClipData(
    string Name,
    float Duration,
    IReadOnlyList<BoneTimeline> Bones,
    IReadOnlyList<SlotTimeline> Slots);
