using System.Globalization;
using System.Text;

namespace FirmFloor.Engine.Assets;

/// <summary>
/// The characters a font covers, from the codepoint list made beside it by the font tool
/// ("FirmFloorSans.codepoints.txt": one hexadecimal value a line, "#" starts a comment).
/// </summary>
public sealed class FontCoverage
{
    private readonly HashSet<int> _codepoints;

    private FontCoverage(HashSet<int> codepoints)
    {
        _codepoints = codepoints;
    }

    /// <summary>The number of covered characters.</summary>
    public int Count => _codepoints.Count;

    /// <summary>Reads a codepoint list; null and an error text when the file is missing or has a bad line.</summary>
    public static FontCoverage? Read(string path, out string error)
    {
        if (!File.Exists(path))
        {
            error = $"No codepoint list at '{path}'";
            return null;
        }

        var codepoints = new HashSet<int>();
        var lineNumber = 0;
        foreach (var raw in File.ReadLines(path))
        {
            lineNumber++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }

            if (!int.TryParse(line, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var codepoint) || !Rune.IsValid(codepoint))
            {
                error = $"'{path}' line {lineNumber}: '{line}' is not a hexadecimal codepoint";
                return null;
            }

            codepoints.Add(codepoint);
        }

        error = string.Empty;
        return new FontCoverage(codepoints);
    }

    /// <summary>True when the font has the character.</summary>
    public bool Covers(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>The distinct characters of a text the font lacks, in order of appearance; line breaks and tabs need no glyph.</summary>
    public IReadOnlyList<int> Missing(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && !_codepoints.Contains(rune.Value) && !missing.Contains(rune.Value))
            {
                missing.Add(rune.Value);
            }
        }

        return missing;
    }
}
