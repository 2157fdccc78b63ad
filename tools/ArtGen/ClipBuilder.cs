using System.Text.Json.Nodes;

namespace FirmFloor.Tools.ArtGen;

/// <summary>Writes one clip of the figure skeleton: bone keys relative to the rest pose and slot switches.</summary>
internal sealed class ClipBuilder(string name, float duration)
{
    private readonly JsonObject _bones = [];
    private readonly JsonObject _slots = [];

    public string Name { get; } = name;

    public float Duration { get; } = duration;

    /// <summary>Rotation keys (time, degrees clockwise on screen); times are fractions of the clip (0 to 1).</summary>
    public ClipBuilder Rotate(string bone, params (float At, float Angle)[] keys) =>
        Channel(bone, "rotate", keys.Select(k => Key(k.At, ("angle", k.Angle))));

    /// <summary>Offset keys (time fraction, x, y) in skeleton units.</summary>
    public ClipBuilder Move(string bone, params (float At, float X, float Y)[] keys) =>
        Channel(bone, "translate", keys.Select(k => Key(k.At, ("x", k.X), ("y", k.Y))));

    /// <summary>Scale keys (time fraction, x, y).</summary>
    public ClipBuilder Scale(string bone, params (float At, float X, float Y)[] keys) =>
        Channel(bone, "scale", keys.Select(k => Key(k.At, ("x", k.X), ("y", k.Y))));

    /// <summary>Attachment switches (time fraction, attachment or null).</summary>
    public ClipBuilder Slot(string slot, params (float At, string? Attachment)[] keys)
    {
        var array = new JsonArray();
        foreach (var (at, attachment) in keys)
        {
            array.Add(new JsonObject { ["t"] = Round(at * Duration), ["attachment"] = attachment });
        }

        _slots[slot] = array;
        return this;
    }

    /// <summary>Facing the viewer with a face expression.</summary>
    public ClipBuilder Front(string face = "face_neutral") => Slot("head", (0, "head")).Slot("face", (0, face)).Slot("hair", (0, "hair"))
        .Slot("head_back", (0, null)).Slot("hair_back", (0, null));

    /// <summary>Facing away from the viewer.</summary>
    public ClipBuilder Back() => Slot("head", (0, null)).Slot("face", (0, null)).Slot("hair", (0, null))
        .Slot("head_back", (0, "head_back")).Slot("hair_back", (0, "hair_back"));

    /// <summary>Sitting on a chair: hips lowered, thighs foreshortened towards the viewer.</summary>
    public ClipBuilder Seated() => Move("hips", (0, 0, 5)).Scale("leg_upper_l", (0, 1, 0.35f)).Scale("leg_upper_r", (0, 1, 0.35f))
        .Rotate("leg_upper_l", (0, 6)).Rotate("leg_upper_r", (0, -6));

    public JsonObject ToJson()
    {
        var clip = new JsonObject { ["duration"] = Duration };
        if (_bones.Count > 0)
        {
            clip["bones"] = _bones;
        }

        if (_slots.Count > 0)
        {
            clip["slots"] = _slots;
        }

        return clip;
    }

    private ClipBuilder Channel(string bone, string channel, IEnumerable<JsonObject> keys)
    {
        if (_bones[bone] is not JsonObject timeline)
        {
            timeline = [];
            _bones[bone] = timeline;
        }

        timeline[channel] = new JsonArray([.. keys]);
        return this;
    }

    private JsonObject Key(float at, params (string Name, float Value)[] values)
    {
        var key = new JsonObject { ["t"] = Round(at * Duration) };
        foreach (var (valueName, value) in values)
        {
            key[valueName] = Round(value);
        }

        key["curve"] = "smooth";
        return key;
    }

    private static float Round(float value) => MathF.Round(value, 4);
}
