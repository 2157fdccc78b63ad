namespace FirmFloor.Engine.Animation;

/// <summary>A loaded rig: bones, slots, the attachments they can show and the clips that move them. Immutable and shareable between players.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, BoneData> _bonesByName;
    private readonly Dictionary<string, SlotData> _slotsByName;
    private readonly Dictionary<string, AttachmentData> _attachments;
    private readonly Dictionary<string, ClipData> _clips;

    /// <summary>Creates a rig from already validated parts; <see cref="SkeletonLoader"/> is the usual way in.</summary>
    public SkeletonData(
        string name,
        float texelsPerUnit,
        IReadOnlyList<BoneData> bones,
        IReadOnlyList<SlotData> slots,
        IEnumerable<AttachmentData> attachments,
        IEnumerable<ClipData> clips)
    {
        Name = name;
        TexelsPerUnit = texelsPerUnit;
        Bones = bones;
        Slots = slots;
        _bonesByName = bones.ToDictionary(bone => bone.Name, StringComparer.Ordinal);
        _slotsByName = slots.ToDictionary(slot => slot.Name, StringComparer.Ordinal);
        _attachments = attachments.ToDictionary(attachment => attachment.Name, StringComparer.Ordinal);
        _clips = clips.ToDictionary(clip => clip.Name, StringComparer.Ordinal);
    }

    /// <summary>The rig's name.</summary>
    public string Name { get; }

    /// <summary>Sprite pixels per skeleton unit (2 for sprites drawn at twice their size).</summary>
    public float TexelsPerUnit { get; }

    /// <summary>Bones, parents before children; index 0 is the root.</summary>
    public IReadOnlyList<BoneData> Bones { get; }

    /// <summary>Slots in drawing order, back to front.</summary>
    public IReadOnlyList<SlotData> Slots { get; }

    /// <summary>The attachments by name.</summary>
    public IReadOnlyDictionary<string, AttachmentData> Attachments => _attachments;

    /// <summary>The clips by name.</summary>
    public IReadOnlyDictionary<string, ClipData> Clips => _clips;

    /// <summary>The bone with this name, or null.</summary>
    public BoneData? FindBone(string name) => _bonesByName.GetValueOrDefault(name);

    /// <summary>The slot with this name, or null.</summary>
    public SlotData? FindSlot(string name) => _slotsByName.GetValueOrDefault(name);

    /// <summary>The clip with this name, or null.</summary>
    public ClipData? FindClip(string name) => _clips.GetValueOrDefault(name);
}
