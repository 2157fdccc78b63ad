/*
 * Turns skeleton JSON into a SkeletonData, resolving the names in the text to indices and checking
 * them on the way. LoadFile reads the text and hands it to Parse, which opens the JSON document
 * and gives its root to a new Reader. The Reader works through bones, attachments, slots and clips
 * in that order, filling lookup tables that the later sections check their references against.
 * Small helpers fetch typed properties and carry a description of the current place, so a fault
 * deep in a clip still reports where it is. The first fault ends the load; no partial skeleton is
 * returned.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace FirmFloor.Engine.Animation;

/// <summary>
/// Reads the skeleton file format (content/skeletons/README.md describes it). Every fault is reported as a
/// <see cref="SkeletonFormatException"/> whose message names the file and the element at fault.
/// </summary>
public static class SkeletonLoader
{
    /// <summary>The value of the file's "format" field.</summary>
    public const string FormatName = "firmfloor-skeleton";

    /// <summary>The file format version this loader reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>Reads a skeleton file from disk.</summary>
    /// <exception cref="SkeletonFormatException">The file is missing, unreadable or not a valid skeleton.</exception>
    public static SkeletonData LoadFile(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The path leads the message just as it does for parse faults, and the I/O exception
            // stays attached as the cause.
            throw new SkeletonFormatException($"{path}: cannot read the skeleton file: {exception.Message}", exception);
        }

        return Parse(text, path);
    }

    /// <summary>Reads a skeleton from its JSON text; <paramref name="source"/> names it in error messages.</summary>
    /// <exception cref="SkeletonFormatException">The text is not a valid skeleton.</exception>
    public static SkeletonData Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            // Comments in the file are skipped, but the other defaults stay strict: a trailing
            // comma, for instance, is still a JSON error.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException exception)
        {
            throw new SkeletonFormatException($"{source}: not valid JSON: {exception.Message}", exception);
        }

        using (document)
        {
            // Elements are views into the document and can't be used once it is disposed, so the
            // whole read happens inside the using block. The result keeps only strings, numbers
            // and lists built from them.
            return new Reader(source).Read(document.RootElement);
        }
    }

    /// <summary>
    /// Holds the state of a single parse. The tables start empty and are filled as sections are
    /// read, so an instance serves one file only.
    /// </summary>
    private sealed class Reader(string source)
    {
        /// <summary>
        /// Ordinal comparison makes names case-sensitive here, matching the lookups in
        /// SkeletonData: "Arm" and "arm" are two bones.
        /// </summary>
        private readonly Dictionary<string, BoneData> _bones = new(StringComparer.Ordinal);
        private readonly Dictionary<string, SlotData> _slots = new(StringComparer.Ordinal);
        private readonly Dictionary<string, AttachmentData> _attachments = new(StringComparer.Ordinal);

        public SkeletonData Read(JsonElement root)
        {
            // TryGetProperty throws InvalidOperationException on anything but an object, so the
            // kind is checked before a property is asked for. The other readers follow the same
            // pattern.
            RequireKind(root, JsonValueKind.Object, "the file");
            var format = OptionalString(root, "format", "the file");
            // Checked before anything else in the file, so unrelated JSON is refused for its
            // format and not for some missing section. An absent or null format is reported as
            // "nothing".
            if (format != FormatName)
            {
                throw Fail($"\"format\" must be \"{FormatName}\", found {(format is null ? "nothing" : $"\"{format}\"")}");
            }

            var version = RequiredNumber(root, "version", "the file");
            // The number is read as a float, so 1 and 1.0 both pass while 1.5 is refused.
            if (version != FormatVersion)
            {
                throw Fail($"version {version.ToString(CultureInfo.InvariantCulture)} is not supported (this build reads version {FormatVersion})");
            }

            var name = OptionalString(root, "name", "the file") ?? "skeleton";
            var texelsPerUnit = OptionalNumber(root, "texelsPerUnit", "the file", 1f);
            if (texelsPerUnit <= 0)
            {
                throw Fail("\"texelsPerUnit\" must be greater than 0");
            }

            // The order matters: slots refer to bones and attachments, and clips refer to bones,
            // slots and attachments. Reading a section earlier would make valid names look
            // undefined, because its lookup table would still be empty.
            var bones = ReadBones(RequiredArray(root, "bones", "the file"));
            ReadAttachments(RequiredProperty(root, "attachments", JsonValueKind.Object, "the file"));
            var slots = ReadSlots(RequiredArray(root, "slots", "the file"));
            var clips = new List<ClipData>();
            foreach (var clip in RequiredProperty(root, "clips", JsonValueKind.Object, "the file").EnumerateObject())
            {
                clips.Add(ReadClip(clip.Name, clip.Value));
            }

            return new SkeletonData(name, texelsPerUnit, bones, slots, _attachments.Values, clips);
        }

        /// <summary>
        /// Builds the list in file order and gives each bone its position as index. Since a parent
        /// has to be in the table already, a parent's index is always lower than its child's, which
        /// also rules out cycles and self-parenting.
        /// </summary>
        private List<BoneData> ReadBones(JsonElement array)
        {
            var bones = new List<BoneData>();
            foreach (var element in array.EnumerateArray())
            {
                // Until the name is known the bone is identified by its position, counted from 1;
                // afterwards messages use the name.
                var where = $"bone #{bones.Count + 1}";
                RequireKind(element, JsonValueKind.Object, where);
                var name = RequiredString(element, "name", where);
                where = $"bone \"{name}\"";
                if (_bones.ContainsKey(name))
                {
                    throw Fail($"{where} is defined twice");
                }

                var parentName = OptionalString(element, "parent", where);
                // -1 marks the root and survives only for the first bone, as the other branches
                // either find a parent or fail.
                var parentIndex = -1;
                if (bones.Count == 0)
                {
                    if (parentName is not null)
                    {
                        throw Fail($"{where} is the first bone and must be the root, without a parent");
                    }
                }
                else if (parentName is null)
                {
                    throw Fail($"{where} needs a parent (only the first bone is the root)");
                }
                else if (_bones.TryGetValue(parentName, out var parent))
                {
                    parentIndex = parent.Index;
                }
                else
                {
                    throw Fail($"{where} names the parent \"{parentName}\", which is not defined before it");
                }

                // The count before adding is the new bone's index. For root, arm (parent root) and
                // hand (parent arm), the indices are 0, 1, 2 and the parent indices -1, 0, 1.
                var bone = new BoneData(name, bones.Count, parentIndex, ReadTransform(element, where));
                bones.Add(bone);
                _bones.Add(name, bone);
            }

            if (bones.Count == 0)
            {
                throw Fail("\"bones\" is empty; a skeleton needs at least a root bone");
            }

            return bones;
        }

        /// <summary>
        /// Fills the table and returns nothing; Read passes the table's values to SkeletonData,
        /// while slots and clips check their names against it.
        /// </summary>
        private void ReadAttachments(JsonElement map)
        {
            foreach (var property in map.EnumerateObject())
            {
                var where = $"attachment \"{property.Name}\"";
                RequireKind(property.Value, JsonValueKind.Object, where);
                var sprite = RequiredString(property.Value, "sprite", where);
                // RequiredString has already refused a missing or null sprite, so this catches
                // only the empty text.
                if (sprite.Length == 0)
                {
                    throw Fail($"{where} has an empty \"sprite\"");
                }

                // The indexer replaces an existing entry, so when a name is repeated the last
                // definition counts.
                _attachments[property.Name] = new AttachmentData(
                    property.Name,
                    sprite,
                    OptionalNumber(property.Value, "pivotX", where, 0),
                    OptionalNumber(property.Value, "pivotY", where, 0),
                    ReadTransform(property.Value, where));
            }
        }

        /// <summary>
        /// File order becomes the slot index, and SkeletonData treats that order as drawing order,
        /// back to front. Reordering the list in the file therefore changes what covers what.
        /// </summary>
        private List<SlotData> ReadSlots(JsonElement array)
        {
            var slots = new List<SlotData>();
            foreach (var element in array.EnumerateArray())
            {
                var where = $"slot #{slots.Count + 1}";
                RequireKind(element, JsonValueKind.Object, where);
                var name = RequiredString(element, "name", where);
                where = $"slot \"{name}\"";
                if (_slots.ContainsKey(name))
                {
                    throw Fail($"{where} is defined twice");
                }

                var boneName = RequiredString(element, "bone", where);
                if (!_bones.TryGetValue(boneName, out var bone))
                {
                    throw Fail($"{where} names the bone \"{boneName}\", which does not exist");
                }

                var attachment = OptionalString(element, "attachment", where);
                // Null passes, since a slot may have no setup attachment; a name has to exist
                // already.
                RequireAttachment(attachment, where);
                var slot = new SlotData(name, slots.Count, bone.Index, attachment);
                slots.Add(slot);
                _slots.Add(name, slot);
            }

            return slots;
        }

        /// <summary>
        /// Both timeline sections are optional, so a clip with only a duration is valid and has two
        /// empty lists.
        /// </summary>
        private ClipData ReadClip(string name, JsonElement element)
        {
            var where = $"clip \"{name}\"";
            RequireKind(element, JsonValueKind.Object, where);
            var duration = RequiredNumber(element, "duration", where);
            // SkeletonPlayer wraps a looping clip with a remainder by the duration, which would
            // give NaN for 0.
            if (duration <= 0)
            {
                throw Fail($"{where} needs a \"duration\" greater than 0");
            }

            var boneTimelines = new List<BoneTimeline>();
            if (element.TryGetProperty("bones", out var bones))
            {
                RequireKind(bones, JsonValueKind.Object, $"{where} \"bones\"");
                foreach (var bone in bones.EnumerateObject())
                {
                    boneTimelines.Add(ReadBoneTimeline(where, bone.Name, bone.Value, duration));
                }
            }

            var slotTimelines = new List<SlotTimeline>();
            if (element.TryGetProperty("slots", out var slots))
            {
                RequireKind(slots, JsonValueKind.Object, $"{where} \"slots\"");
                foreach (var slot in slots.EnumerateObject())
                {
                    slotTimelines.Add(ReadSlotTimeline(where, slot.Name, slot.Value, duration));
                }
            }

            return new ClipData(name, duration, boneTimelines, slotTimelines);
        }

        /// <summary>
        /// Stores the bone's index in place of its name, so playback needs no lookup by name.
        /// </summary>
        private BoneTimeline ReadBoneTimeline(string clipWhere, string boneName, JsonElement element, float duration)
        {
            var where = $"{clipWhere} bone \"{boneName}\"";
            if (!_bones.TryGetValue(boneName, out var bone))
            {
                throw Fail($"{where}: the skeleton has no such bone");
            }

            RequireKind(element, JsonValueKind.Object, where);
            // The defaults are the neutral values for each channel: a missing translate axis adds
            // 0 and a missing scale axis multiplies by 1, so a key can move just one axis. A
            // rotate key has a single value, so its angle is required.
            return new BoneTimeline(
                bone.Index,
                ReadKeys(element, "rotate", where, duration, key => new Vector2(RequiredNumber(key.Element, "angle", key.Where), 0)),
                ReadKeys(element, "translate", where, duration, key => new Vector2(OptionalNumber(key.Element, "x", key.Where, 0), OptionalNumber(key.Element, "y", key.Where, 0))),
                ReadKeys(element, "scale", where, duration, key => new Vector2(OptionalNumber(key.Element, "x", key.Where, 1), OptionalNumber(key.Element, "y", key.Where, 1))));
        }

        /// <summary>
        /// Shared by the three bone channels, which differ only in how readValue builds the vector.
        /// It receives the key's description along with the element so that its own errors name the
        /// exact key.
        /// </summary>
        private List<Keyframe> ReadKeys(JsonElement timeline, string channel, string where, float duration, Func<(JsonElement Element, string Where), Vector2> readValue)
        {
            var keys = new List<Keyframe>();
            if (!timeline.TryGetProperty(channel, out var array))
            {
                // An absent channel gives an empty list, which BoneTimeline.Apply takes as "keep
                // the setup value".
                return keys;
            }

            var channelWhere = $"{where} \"{channel}\"";
            RequireKind(array, JsonValueKind.Array, channelWhere);
            foreach (var element in array.EnumerateArray())
            {
                var keyWhere = $"{channelWhere} key #{keys.Count + 1}";
                RequireKind(element, JsonValueKind.Object, keyWhere);
                // The last accepted key supplies the lower limit for this one; the first key has
                // none.
                var time = ReadKeyTime(element, keyWhere, duration, keys.Count == 0 ? null : keys[^1].Time);
                keys.Add(new Keyframe(time, readValue((element, keyWhere)), ReadCurve(element, keyWhere)));
            }

            return keys;
        }

        /// <summary>
        /// Unlike a bone, a slot has a single channel, so its value in the clip is directly the
        /// list of keys.
        /// </summary>
        private SlotTimeline ReadSlotTimeline(string clipWhere, string slotName, JsonElement array, float duration)
        {
            var where = $"{clipWhere} slot \"{slotName}\"";
            if (!_slots.TryGetValue(slotName, out var slot))
            {
                throw Fail($"{where}: the skeleton has no such slot");
            }

            RequireKind(array, JsonValueKind.Array, where);
            var keys = new List<AttachmentKey>();
            foreach (var element in array.EnumerateArray())
            {
                var keyWhere = $"{where} key #{keys.Count + 1}";
                RequireKind(element, JsonValueKind.Object, keyWhere);
                var time = ReadKeyTime(element, keyWhere, duration, keys.Count == 0 ? null : keys[^1].Time);
                // OptionalString would treat a missing property like null. Here null is an
                // instruction to hide the slot, so it has to be written out, and a forgotten
                // attachment is an error.
                if (!element.TryGetProperty("attachment", out var value)
                    || (value.ValueKind != JsonValueKind.Null && value.ValueKind != JsonValueKind.String))
                {
                    throw Fail($"{keyWhere} needs \"attachment\": an attachment name, or null to hide the slot");
                }

                var attachment = value.ValueKind == JsonValueKind.Null ? null : value.GetString();
                RequireAttachment(attachment, keyWhere);
                keys.Add(new AttachmentKey(time, attachment));
            }

            return new SlotTimeline(slot.Index, keys);
        }

        /// <summary>
        /// Both ends of the clip are allowed, and so are equal times. With a duration of 1.5, the
        /// times 0, 0.5, 0.5, 1.5 pass, but 0.4 after 0.5 fails. KeyframeSampler scans forward and
        /// relies on this order.
        /// </summary>
        private float ReadKeyTime(JsonElement key, string where, float duration, float? previous)
        {
            var time = RequiredNumber(key, "t", where);
            if (time < 0 || time > duration)
            {
                throw Fail($"{where} has time {Format(time)} outside the clip (0 to {Format(duration)})");
            }

            if (previous is { } before && time < before)
            {
                throw Fail($"{where} has time {Format(time)} before the previous key at {Format(before)}; keys must be in time order");
            }

            return time;
        }

        /// <summary>
        /// A key without a curve, or with null, is linear. The names are matched exactly, so
        /// "Smooth" is refused.
        /// </summary>
        private CurveType ReadCurve(JsonElement key, string where)
        {
            var curve = OptionalString(key, "curve", where);
            return curve switch
            {
                null or "linear" => CurveType.Linear,
                "stepped" => CurveType.Stepped,
                "smooth" => CurveType.Smooth,
                _ => throw Fail($"{where} has the unknown curve \"{curve}\" (use linear, stepped or smooth)"),
            };
        }

        /// <summary>
        /// Shared by bones and attachments. With none of the fields present the result equals
        /// BoneTransform.Identity; scale defaults to 1 because 0 would collapse the element.
        /// </summary>
        private BoneTransform ReadTransform(JsonElement element, string where) => new(
            OptionalNumber(element, "x", where, 0),
            OptionalNumber(element, "y", where, 0),
            OptionalNumber(element, "rotation", where, 0),
            OptionalNumber(element, "scaleX", where, 1),
            OptionalNumber(element, "scaleY", where, 1));

        private void RequireAttachment(string? attachment, string where)
        {
            if (attachment is not null && !_attachments.ContainsKey(attachment))
            {
                throw Fail($"{where} names the attachment \"{attachment}\", which does not exist");
            }
        }

        private JsonElement RequiredArray(JsonElement element, string name, string where) =>
            RequiredProperty(element, name, JsonValueKind.Array, where);

        /// <summary>
        /// A property that is present but null gets past the first test and fails on its kind, with
        /// "found null" in the message.
        /// </summary>
        private JsonElement RequiredProperty(JsonElement element, string name, JsonValueKind kind, string where)
        {
            if (!element.TryGetProperty(name, out var value))
            {
                throw Fail($"{where} needs \"{name}\"");
            }

            RequireKind(value, kind, $"{where} \"{name}\"");
            return value;
        }

        private string RequiredString(JsonElement element, string name, string where) =>
            OptionalString(element, name, where) ?? throw Fail($"{where} needs the text \"{name}\"");

        /// <summary>
        /// Absent and null both count as "not given", while any other kind fails instead of being
        /// converted. An empty text is returned as it is, so callers that can't use one check for
        /// it themselves.
        /// </summary>
        private string? OptionalString(JsonElement element, string name, string where)
        {
            if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            return value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : throw Fail($"{where} \"{name}\" must be a text, found {Describe(value.ValueKind)}");
        }

        /// <summary>
        /// Tests only for presence and leaves kind and range to OptionalNumber. The 0 passed as
        /// fallback is never returned, because the property is known to exist.
        /// </summary>
        private float RequiredNumber(JsonElement element, string name, string where)
        {
            if (!element.TryGetProperty(name, out _))
            {
                throw Fail($"{where} needs the number \"{name}\"");
            }

            return OptionalNumber(element, name, where, 0);
        }

        /// <summary>
        /// The fallback applies only when the property is absent; unlike in OptionalString, an
        /// explicit null is an error.
        /// </summary>
        private float OptionalNumber(JsonElement element, string name, string where, float fallback)
        {
            if (!element.TryGetProperty(name, out var value))
            {
                return fallback;
            }

            if (value.ValueKind != JsonValueKind.Number)
            {
                throw Fail($"{where} \"{name}\" must be a number, found {Describe(value.ValueKind)}");
            }

            var number = value.GetSingle();
            // A JSON number too large for a float, such as 1e39, arrives as infinity. Refusing it
            // here keeps infinite values out of the rig and lets callers compare ranges without
            // testing for them.
            return float.IsFinite(number) ? number : throw Fail($"{where} \"{name}\" is out of range");
        }

        private void RequireKind(JsonElement element, JsonValueKind kind, string where)
        {
            if (element.ValueKind != kind)
            {
                throw Fail($"{where} must be {Describe(kind)}, found {Describe(element.ValueKind)}");
            }
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so callers write "throw Fail(...)", which
        /// also works inside switch and conditional expressions and shows the compiler that the
        /// path ends.
        /// </summary>
        private SkeletonFormatException Fail(string message) => new($"{source}: {message}");

        /// <summary>
        /// Invariant culture keeps the decimal point as in the file. At most three decimals are
        /// shown, so 1.23456 reads 1.235 and two times closer than that can look equal in a
        /// message.
        /// </summary>
        private static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

        /// <summary>
        /// Words the kinds to fit both "must be" and "found" in a message. True and false share one
        /// text, as JSON has a separate kind for each.
        /// </summary>
        private static string Describe(JsonValueKind kind) => kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.String => "a text",
            JsonValueKind.Number => "a number",
            JsonValueKind.True or JsonValueKind.False => "true or false",
            JsonValueKind.Null => "null",
            _ => "nothing",
        };
    }
}
