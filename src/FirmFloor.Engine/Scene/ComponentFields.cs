using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Scene;

/// <summary>
/// The fields of one component in a scene or prefab file. Reading remembers which fields were asked for, so
/// the reader can report fields no component knows; a field of the wrong shape is reported and the default kept.
/// </summary>
public sealed class ComponentFields
{
    private readonly JsonObject _fields;
    private readonly HashSet<string> _read = new(StringComparer.Ordinal);
    private readonly List<string> _problems = [];

    /// <summary>Wraps the JSON object of a component (the "type" entry is ignored).</summary>
    public ComponentFields(JsonObject fields, NodeFileContext context)
    {
        _fields = fields;
        Context = context;
        _read.Add("type");
    }

    /// <summary>An empty field set for writing.</summary>
    public ComponentFields()
        : this([], NodeFileContext.Empty)
    {
    }

    /// <summary>Resolves sprite references while reading.</summary>
    public NodeFileContext Context { get; }

    /// <summary>The underlying JSON object.</summary>
    public JsonObject Json => _fields;

    /// <summary>Field names present in the file but never read.</summary>
    public IEnumerable<string> UnreadFields => _fields.Select(pair => pair.Key).Where(key => !_read.Contains(key));

    /// <summary>Fields that were present but of the wrong shape.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>True when the file has the field.</summary>
    public bool Has(string name)
    {
        _read.Add(name);
        return _fields.ContainsKey(name);
    }

    /// <summary>A string field.</summary>
    public string GetString(string name, string fallback = "") =>
        Read(name, fallback, node => node.GetValue<string>());

    /// <summary>A number field.</summary>
    public float GetFloat(string name, float fallback = 0f) => Read(name, fallback, node => node.GetValue<float>());

    /// <summary>A whole-number field.</summary>
    public int GetInt(string name, int fallback = 0) => Read(name, fallback, node => node.GetValue<int>());

    /// <summary>A true/false field.</summary>
    public bool GetBool(string name, bool fallback = false) => Read(name, fallback, node => node.GetValue<bool>());

    /// <summary>A field of two numbers, written as [x, y].</summary>
    public Vector2 GetVector2(string name, Vector2 fallback) => Read(name, fallback, node =>
    {
        var array = node.AsArray();
        return array.Count == 2 ? new Vector2(array[0]!.GetValue<float>(), array[1]!.GetValue<float>()) : throw new FormatException();
    });

    /// <summary>A field of four numbers, written as [a, b, c, d].</summary>
    public Vector4 GetVector4(string name, Vector4 fallback) => Read(name, fallback, node =>
    {
        var array = node.AsArray();
        return array.Count == 4
            ? new Vector4(array[0]!.GetValue<float>(), array[1]!.GetValue<float>(), array[2]!.GetValue<float>(), array[3]!.GetValue<float>())
            : throw new FormatException();
    });

    /// <summary>A colour field, written as "#RRGGBB" or "#RRGGBBAA".</summary>
    public Rgba GetColor(string name, Rgba fallback) => Read(name, fallback, node =>
        ColorText.TryParse(node.GetValue<string>(), out var color) ? color : throw new FormatException());

    /// <summary>An enumeration field, written as the member name.</summary>
    public T GetEnum<T>(string name, T fallback)
        where T : struct, Enum => Read(name, fallback, node =>
        Enum.TryParse<T>(node.GetValue<string>(), ignoreCase: false, out var value) && Enum.IsDefined(value) ? value : throw new FormatException());

    /// <summary>A sprite field: an address resolved through the file's <see cref="Context"/>.</summary>
    public Sprite? GetSprite(string name)
    {
        var address = GetString(name);
        if (address.Length == 0)
        {
            return null;
        }

        var sprite = Context.ResolveSprite(address);
        if (sprite is null)
        {
            _problems.Add($"sprite '{address}' of field '{name}' was not found");
        }

        return sprite;
    }

    /// <summary>Writes a string field.</summary>
    public void Set(string name, string value) => _fields[name] = value;

    /// <summary>Writes a number field.</summary>
    public void Set(string name, float value) => _fields[name] = value;

    /// <summary>Writes a whole-number field.</summary>
    public void Set(string name, int value) => _fields[name] = value;

    /// <summary>Writes a true/false field.</summary>
    public void Set(string name, bool value) => _fields[name] = value;

    /// <summary>Writes a field of two numbers.</summary>
    public void Set(string name, Vector2 value) => _fields[name] = new JsonArray(value.X, value.Y);

    /// <summary>Writes a field of four numbers.</summary>
    public void Set(string name, Vector4 value) => _fields[name] = new JsonArray(value.X, value.Y, value.Z, value.W);

    /// <summary>Writes a colour field as "#RRGGBBAA".</summary>
    public void Set(string name, Rgba value) => _fields[name] = ColorText.Format(value);

    /// <summary>Writes an enumeration field as its member name.</summary>
    public void SetEnum<T>(string name, T value)
        where T : struct, Enum => _fields[name] = value.ToString();

    /// <summary>Writes a sprite field as its address (nothing for a sprite without one, except when copying nodes).</summary>
    public void Set(string name, Sprite? sprite)
    {
        if (sprite is null)
        {
            return;
        }

        if (CapturedSprites is { } captured)
        {
            var key = sprite.Address.Length > 0 ? sprite.Address : $"\u0001{captured.Count}";
            captured[key] = sprite;
            _fields[name] = key;
        }
        else if (sprite.Address.Length > 0)
        {
            _fields[name] = sprite.Address;
        }
    }

    /// <summary>When copying nodes, the sprites written so far by key, so the copy gets the same sprite objects.</summary>
    internal Dictionary<string, Sprite>? CapturedSprites { get; init; }

    private T Read<T>(string name, T fallback, Func<JsonNode, T> convert)
    {
        _read.Add(name);
        if (!_fields.TryGetPropertyValue(name, out var node) || node is null)
        {
            return fallback;
        }

        try
        {
            return convert(node);
        }
        catch (Exception exception) when (exception is FormatException or InvalidOperationException or JsonException or NullReferenceException)
        {
            _problems.Add(string.Create(CultureInfo.InvariantCulture, $"field '{name}' has an unexpected value {node.ToJsonString()}"));
            return fallback;
        }
    }
}
