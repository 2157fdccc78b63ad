using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// What sizing text needs from a TrueType or OpenType file: its em, its vertical metrics and each character's
/// advance. A font size means the em, as everywhere on a desktop; glyph rasterisers scale the ascender-to-descender
/// box instead, so a renderer draws at <see cref="BoxPerEm"/> times the size. Widths are measured the way the glyph
/// atlases advance: whole pixels at the atlas size of <see cref="AtlasSize"/>, scaled to the drawn size.
/// </summary>
public sealed class FontMetrics
{
    private const int MinAtlasSize = 16;
    private const int MaxAtlasSize = 160;
    private static readonly ConcurrentDictionary<(string Path, long Length, DateTime Written), FontMetrics?> _loaded = new();
    private readonly ushort[] _advances;
    private readonly Dictionary<int, int> _glyphs;

    private FontMetrics(int unitsPerEm, int ascender, int descender, int typoAscender, ushort[] advances, Dictionary<int, int> glyphs)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        TypoAscender = typoAscender;
        _advances = advances;
        _glyphs = glyphs;
    }

    /// <summary>Font units in one em.</summary>
    public int UnitsPerEm { get; }

    /// <summary>The horizontal header's ascender, in font units (above the baseline).</summary>
    public int Ascender { get; }

    /// <summary>The horizontal header's descender, in font units (negative: below the baseline).</summary>
    public int Descender { get; }

    /// <summary>The typographic ascender, in font units: the em box's top above the baseline.</summary>
    public int TypoAscender { get; }

    /// <summary>The ascender-to-descender box in ems: the size a rasteriser is given for a one-em font.</summary>
    public float BoxPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>How far above the em box's top the rasterised box starts, in ems (the drawn line moves up by this).</summary>
    public float BoxTopAboveEm => (Ascender - TypoAscender) / (float)UnitsPerEm;

    /// <summary>The metrics of a font file, read once per version of the file; null when it is missing or not a font this reads.</summary>
    public static FontMetrics? Load(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return null;
            }

            return _loaded.GetOrAdd((file.FullName, file.Length, file.LastWriteTimeUtc), key => Read(File.ReadAllBytes(key.Path)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The metrics of a font file's bytes; null when they are not a TrueType or OpenType font.</summary>
    public static FontMetrics? Read(ReadOnlySpan<byte> data)
    {
        try
        {
            var tables = FontTables.Read(data);
            if (tables.Find(data, "head") is not { } head || tables.Find(data, "hhea") is not { } hhea
                || tables.Find(data, "hmtx") is not { } hmtx || tables.Find(data, "cmap") is not { } cmap)
            {
                return null;
            }

            var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.AsSpan(18));
            var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4));
            var descender = BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6));
            var metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
            var typoAscender = tables.Find(data, "OS/2") is { Length: >= 70 } os2 ? BinaryPrimitives.ReadInt16BigEndian(os2.AsSpan(68)) : ascender;
            if (unitsPerEm == 0 || ascender <= descender || metricCount == 0)
            {
                return null;
            }

            var advances = new ushort[metricCount];
            for (var index = 0; index < metricCount; index++)
            {
                advances[index] = BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(index * 4));
            }

            return new FontMetrics(unitsPerEm, ascender, descender, typoAscender, advances, CharacterMap.Read(cmap));
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>The atlas size glyphs are rasterised at for a box drawn <paramref name="boxSize"/> pixels high: twice that, in steps of 8.</summary>
    public static int AtlasSize(float boxSize) => Math.Clamp((int)MathF.Ceiling(boxSize * 2f / 8f) * 8, MinAtlasSize, MaxAtlasSize);

    /// <summary>Whether the font has a glyph for the character.</summary>
    public bool Covers(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>A character's advance in font units; 0 when the font lacks it.</summary>
    public int Advance(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var glyph) ? _advances[Math.Min(glyph, _advances.Length - 1)] : 0;

    /// <summary>The size text takes at an em of <paramref name="emSize"/> pixels: the widest line, and one em per line.</summary>
    public Vector2 Measure(string text, float emSize)
    {
        if (string.IsNullOrEmpty(text))
        {
            return Vector2.Zero;
        }

        var box = emSize * BoxPerEm;
        var atlas = AtlasSize(box);
        var atlasScale = atlas / (float)(Ascender - Descender);
        var widest = 0f;
        var width = 0f;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, width);
                width = 0f;
                lines++;
                continue;
            }

            width += (int)(Advance(rune.Value) * atlasScale);
        }

        widest = MathF.Max(widest, width);
        return new Vector2(widest * box / atlas, lines * emSize);
    }
}
