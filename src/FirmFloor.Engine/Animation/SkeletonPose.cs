using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>
/// A skeleton's pose at one moment: local and world bone transforms and the attachment of each slot.
/// One pose per figure; it is refilled in place so evaluating a frame allocates nothing.
/// </summary>
public sealed class SkeletonPose
{
    private readonly BoneTransform[] _local;
    private readonly Matrix3x2[] _world;
    private readonly string?[] _attachments;
    private readonly SlotPose[] _slots;

    // Every attachment's sprite address for the skin in use, resolved together once per skin: resolving on demand
    // would build a string whenever a slot switches attachments (a face while talking, say).
    private readonly Dictionary<AttachmentData, string> _spriteAddresses = new(ReferenceEqualityComparer.Instance);
    private string? _addressSkin;

    /// <summary>Creates a pose in the rest position.</summary>
    public SkeletonPose(SkeletonData data)
    {
        Data = data;
        _local = new BoneTransform[data.Bones.Count];
        _world = new Matrix3x2[data.Bones.Count];
        _attachments = new string?[data.Slots.Count];
        _slots = new SlotPose[data.Slots.Count];
        Evaluate(null, 0, string.Empty, Matrix3x2.Identity);
    }

    /// <summary>The rig.</summary>
    public SkeletonData Data { get; }

    /// <summary>The slots as evaluated last, in drawing order.</summary>
    public IReadOnlyList<SlotPose> Slots => _slots;

    /// <summary>A bone's transform relative to its parent.</summary>
    public BoneTransform GetLocal(int boneIndex) => _local[boneIndex];

    /// <summary>A bone's matrix from its local space into the space given as root transform (skeleton space by default).</summary>
    public Matrix3x2 GetWorld(int boneIndex) => _world[boneIndex];

    /// <summary>
    /// Poses the skeleton at <paramref name="time"/> seconds into <paramref name="clip"/> (the rest pose when null),
    /// resolves sprites for <paramref name="skin"/> and places the whole skeleton with <paramref name="rootTransform"/>.
    /// </summary>
    public void Evaluate(ClipData? clip, float time, string skin, Matrix3x2 rootTransform)
    {
        var bones = Data.Bones;
        for (var i = 0; i < bones.Count; i++)
        {
            _local[i] = bones[i].Setup;
        }

        for (var i = 0; i < Data.Slots.Count; i++)
        {
            _attachments[i] = Data.Slots[i].SetupAttachment;
        }

        if (clip is not null)
        {
            // Indexed loops: a boxed enumerator per clip list and figure each frame otherwise.
            for (var index = 0; index < clip.Bones.Count; index++)
            {
                var timeline = clip.Bones[index];
                _local[timeline.BoneIndex] = timeline.Apply(bones[timeline.BoneIndex].Setup, time);
            }

            for (var index = 0; index < clip.Slots.Count; index++)
            {
                var timeline = clip.Slots[index];
                _attachments[timeline.SlotIndex] = timeline.Apply(Data.Slots[timeline.SlotIndex].SetupAttachment, time);
            }
        }

        for (var i = 0; i < bones.Count; i++)
        {
            var parent = bones[i].ParentIndex < 0 ? rootTransform : _world[bones[i].ParentIndex];
            _world[i] = _local[i].ToMatrix() * parent;
        }

        for (var i = 0; i < Data.Slots.Count; i++)
        {
            _slots[i] = PoseSlot(Data.Slots[i], _attachments[i], skin);
        }
    }

    private SlotPose PoseSlot(SlotData slot, string? attachmentName, string skin)
    {
        if (attachmentName is null || !Data.Attachments.TryGetValue(attachmentName, out var attachment))
        {
            return new SlotPose(slot.Index, slot.Name, null, null, _world[slot.BoneIndex]);
        }

        var spriteToAttachment = Matrix3x2.CreateTranslation(-attachment.PivotX, -attachment.PivotY)
            * Matrix3x2.CreateScale(1f / Data.TexelsPerUnit)
            * attachment.Offset.ToMatrix();
        return new SlotPose(
            slot.Index,
            slot.Name,
            attachment,
            SpriteAddress(attachment, skin),
            spriteToAttachment * _world[slot.BoneIndex]);
    }

    /// <summary>The sprite address of one of the rig's attachments for <paramref name="skin"/>.</summary>
    public string SpriteAddress(AttachmentData attachment, string skin)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        if (!string.Equals(_addressSkin, skin, StringComparison.Ordinal))
        {
            _addressSkin = skin;
            _spriteAddresses.Clear();
            foreach (var rigAttachment in Data.Attachments.Values)
            {
                _spriteAddresses[rigAttachment] = rigAttachment.ResolveSprite(skin);
            }
        }

        if (!_spriteAddresses.TryGetValue(attachment, out var address))
        {
            // Not one of the rig's own: resolved each time, as nothing else shows it.
            address = attachment.ResolveSprite(skin);
        }

        return address;
    }
}
