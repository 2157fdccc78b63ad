/*
 * Builds the figure's skeleton document as indented JSON, with bones, attachments, slots and clips
 * as its sections. The sections refer to each other by name only: a bone names its parent, and a
 * slot names a bone and, optionally, an attachment. Nothing here checks those names, so a rename
 * must be carried through each table and through the clips that use it. Part pivots come from
 * FigureParts and clips from FigureClips, while bone offsets and prop pivots are literals here.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FirmFloor.Tools.ArtGen;

/// <summary>
/// The figure skeleton: bones (skeleton units, Y down, the root at the feet), the part attachments of
/// <see cref="FigureParts"/> and every clip the animation table names.
/// </summary>
internal static class FigureRig
{
    /// <summary>
    /// ToJson takes its clips from FigureClips.All() and does not read this list, so adding a name
    /// here does not by itself export a clip.
    /// </summary>
    public static readonly string[] ClipNames =
    [
        "walk_front", "walk_back", "idle_front", "idle_back", "clockin", "work_type", "work_think", "work_happy",
        "work_tired", "work_sad", "slack_phone", "slack_sleep", "slack_snack", "run", "yoga", "chinup",
        "barbell_up", "barbell_down", "eat", "drink", "meeting_front", "meeting_back", "speech",
    ];

    public static string ToJson()
    {
        var root = new JsonObject
        {
            ["format"] = "firmfloor-skeleton",
            ["version"] = 1,
            ["name"] = "figure",
            ["texelsPerUnit"] = 2,
            ["bones"] = Bones(),
            ["attachments"] = Attachments(),
            ["slots"] = Slots(),
        };
        // Clips are keyed by name through the indexer, so if two clips share a name the later one
        // replaces the earlier without an error. Each ToJson call must return a node that has no
        // parent yet, because a JSON node can belong to only one tree.
        var clips = new JsonObject();
        foreach (var clip in FigureClips.All())
        {
            clips[clip.Name] = clip.ToJson();
        }

        root["clips"] = clips;
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
    }

    /// <summary>
    /// Offsets are relative to the parent, so a rest position is the sum along the chain. For
    /// hand_l the y values are -18 (hips), 0 (torso), -12, 7 and 8, which puts the hand 15 units
    /// above the feet. Moving the hips therefore moves the whole figure, and lengthening an upper
    /// arm means changing the y of the lower arm. Parents are listed before their children; keep
    /// that order when adding a bone.
    /// </summary>
    private static JsonArray Bones() =>
    [
        Bone("root", null, 0, 0),
        Bone("hips", "root", 0, -18),
        Bone("leg_upper_l", "hips", -4, 0),
        Bone("leg_lower_l", "leg_upper_l", 0, 8),
        Bone("leg_upper_r", "hips", 4, 0),
        Bone("leg_lower_r", "leg_upper_r", 0, 8),
        Bone("torso", "hips", 0, 0),
        Bone("head", "torso", 0, -14),
        Bone("arm_upper_l", "torso", -7, -12),
        Bone("arm_lower_l", "arm_upper_l", 0, 7),
        Bone("hand_l", "arm_lower_l", 0, 8),
        Bone("arm_upper_r", "torso", 7, -12),
        Bone("arm_lower_r", "arm_upper_r", 0, 7),
        Bone("hand_r", "arm_lower_r", 0, 8),
        Bone("grip", "torso", 0, -8),
    ];

    /// <summary>
    /// The left and right limbs share one attachment per segment, so a pivot changed here shifts
    /// both sides. {skin} stays in the output as literal text, which lets one skeleton serve
    /// several skins; the prop paths have no such marker and are the same for all of them.
    /// </summary>
    private static JsonObject Attachments()
    {
        var attachments = new JsonObject
        {
            ["head"] = Attachment("figures/{skin}/head", FigureParts.HeadPivotX, FigureParts.HeadPivotY),
            ["head_back"] = Attachment("figures/{skin}/head_back", FigureParts.HeadPivotX, FigureParts.HeadPivotY),
            ["hair"] = Attachment("figures/{skin}/hair", FigureParts.HairPivotX, FigureParts.HairPivotY),
            ["hair_back"] = Attachment("figures/{skin}/hair_back", FigureParts.HairPivotX, FigureParts.HairPivotY),
            ["torso"] = Attachment("figures/{skin}/torso", FigureParts.TorsoPivotX, FigureParts.TorsoPivotY),
            ["arm_upper"] = Attachment("figures/{skin}/arm_upper", FigureParts.ArmPivotX, FigureParts.ArmPivotY),
            ["arm_lower"] = Attachment("figures/{skin}/arm_lower", FigureParts.ArmPivotX, FigureParts.ArmPivotY),
            ["leg_upper"] = Attachment("figures/{skin}/leg_upper", FigureParts.LegPivotX, FigureParts.LegPivotY),
            ["leg_lower"] = Attachment("figures/{skin}/leg_lower", FigureParts.LegPivotX, FigureParts.LegPivotY),
            ["phone"] = Attachment("figures/props/phone", 8, 14),
            ["cup"] = Attachment("figures/props/cup", 10, 16),
            ["snack"] = Attachment("figures/props/snack", 12, 14),
            ["card"] = Attachment("figures/props/card", 10, 14),
            ["marker"] = Attachment("figures/props/marker", 5, 18),
            ["barbell"] = Attachment("figures/props/barbell", 48, 14),
        };
        // Faces share the head's pivot, so they line up with the head sprite on the same bone. The
        // face slot starts with face_neutral, so the list must keep a "neutral" entry.
        foreach (var face in FigureParts.Faces)
        {
            // The doubled braces escape interpolation: for a face called neutral the path becomes
            // figures/{skin}/face_neutral.
            attachments["face_" + face] = Attachment($"figures/{{skin}}/face_{face}", FigureParts.HeadPivotX, FigureParts.HeadPivotY);
        }

        return attachments;
    }

    // Back to front. Legs behind the body, arms over it, the head on top, props in the hands last.
    private static JsonArray Slots() =>
    [
        Slot("leg_upper_l", "leg_upper_l", "leg_upper"),
        Slot("leg_lower_l", "leg_lower_l", "leg_lower"),
        Slot("leg_upper_r", "leg_upper_r", "leg_upper"),
        Slot("leg_lower_r", "leg_lower_r", "leg_lower"),
        Slot("torso", "torso", "torso"),
        Slot("arm_upper_l", "arm_upper_l", "arm_upper"),
        Slot("arm_lower_l", "arm_lower_l", "arm_lower"),
        Slot("arm_upper_r", "arm_upper_r", "arm_upper"),
        Slot("arm_lower_r", "arm_lower_r", "arm_lower"),
        Slot("head", "head", "head"),
        Slot("face", "head", "face_neutral"),
        Slot("hair", "head", "hair"),
        Slot("head_back", "head", null),
        Slot("hair_back", "head", null),
        Slot("prop_grip", "grip", null),
        Slot("prop_l", "hand_l", null),
        Slot("prop_r", "hand_r", null),
    ];

    /// <summary>
    /// Leaves out a null parent and zero offsets, so a reader of the JSON must take a missing
    /// parent as the root and a missing x or y as 0.
    /// </summary>
    private static JsonObject Bone(string name, string? parent, float x, float y)
    {
        var bone = new JsonObject { ["name"] = name };
        if (parent is not null)
        {
            bone["parent"] = parent;
        }

        if (x != 0)
        {
            bone["x"] = x;
        }

        if (y != 0)
        {
            bone["y"] = y;
        }

        return bone;
    }

    private static JsonObject Attachment(string sprite, float pivotX, float pivotY) =>
        new() { ["sprite"] = sprite, ["pivotX"] = pivotX, ["pivotY"] = pivotY };

    /// <summary>
    /// A null attachment is left out of the JSON, which marks a slot that starts empty. The
    /// back-of-head and prop slots begin that way, so nothing shows in them until something assigns
    /// an attachment.
    /// </summary>
    private static JsonObject Slot(string name, string bone, string? attachment)
    {
        var slot = new JsonObject { ["name"] = name, ["bone"] = bone };
        if (attachment is not null)
        {
            slot["attachment"] = attachment;
        }

        return slot;
    }
}
