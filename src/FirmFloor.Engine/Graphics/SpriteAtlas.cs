using System.Numerics;
using System.Text.Json;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Named sprites sharing one texture. The frame file is JSON:
/// <c>{"frames": {"name": {"x":0,"y":0,"w":64,"h":64, "pivot":[0.5,0.5], "border":[l,b,r,t], "ppu":100}}}</c>
/// with pivot, border and ppu optional.
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    private SpriteAtlas(ITexture texture, Dictionary<string, Sprite> sprites)
    {
        Texture = texture;
        _sprites = sprites;
    }

    /// <summary>The shared texture.</summary>
    public ITexture Texture { get; }

    /// <summary>The frame names.</summary>
    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>The number of sprites.</summary>
    public int Count => _sprites.Count;

    /// <summary>The sprite with the name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Builds an atlas from a texture and its frame file; the error names what is wrong when it fails.</summary>
    public static SpriteAtlas? Parse(ITexture texture, string framesJson, string address, out string error)
    {
        error = string.Empty;
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(framesJson);
            if (!document.RootElement.TryGetProperty("frames", out var frames) || frames.ValueKind != JsonValueKind.Object)
            {
                error = "the frame file has no \"frames\" object";
                return null;
            }

            foreach (var frame in frames.EnumerateObject())
            {
                var value = frame.Value;
                var source = new RectF(value.GetProperty("x").GetSingle(), value.GetProperty("y").GetSingle(), value.GetProperty("w").GetSingle(), value.GetProperty("h").GetSingle());
                if (source.X < 0 || source.Y < 0 || source.Width <= 0 || source.Height <= 0 || source.Right > texture.Width || source.Bottom > texture.Height)
                {
                    error = $"frame '{frame.Name}' lies outside the {texture.Width}x{texture.Height} texture";
                    return null;
                }

                var pivot = value.TryGetProperty("pivot", out var p) ? new Vector2(p[0].GetSingle(), p[1].GetSingle()) : new Vector2(0.5f, 0.5f);
                var border = value.TryGetProperty("border", out var b) ? new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle()) : Vector4.Zero;
                var ppu = value.TryGetProperty("ppu", out var u) ? u.GetSingle() : 100f;
                sprites[frame.Name] = new Sprite(texture, source, pivot, ppu, frame.Name, $"{address}#{frame.Name}") { Border = border };
            }
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException or FormatException)
        {
            error = $"the frame file is malformed: {exception.Message}";
            return null;
        }

        return new SpriteAtlas(texture, sprites);
    }
}
