using System.Globalization;

namespace FirmFloor.Engine.Graphics;

/// <summary>Colours as text: "#RRGGBB" or "#RRGGBBAA" (the leading "#" may be left out).</summary>
public static class ColorText
{
    /// <summary>Parses a hexadecimal colour; false for anything else.</summary>
    public static bool TryParse(string? text, out Rgba color)
    {
        color = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var hex = text.StartsWith('#') ? text[1..] : text;
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }

        color = new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>Formats a colour as "#RRGGBBAA".</summary>
    public static string Format(Rgba color) => string.Create(CultureInfo.InvariantCulture, $"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}");
}
