using System.Globalization;
using System.Runtime.CompilerServices;

namespace FirmFloor.Rules.Core.Logging;

/// <summary>
/// A debug line written as an interpolated string: its text is made only when a debug line is written somewhere,
/// so the lines of the game's events cost nothing while no log takes them. Numbers are written invariantly.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Starts the line; <paramref name="isEnabled"/> is false when no debug line would be written.</summary>
    public DebugLine(int literalLength, int formattedCount, out bool isEnabled)
    {
        isEnabled = LogModule.RecordsDebug;
        Enabled = isEnabled;
        _text = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    /// <summary>Whether the line is made at all.</summary>
    public bool Enabled { get; }

    /// <summary>Adds fixed text.</summary>
    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    /// <summary>Adds a value.</summary>
    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    /// <summary>Adds a value in a format.</summary>
    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    /// <summary>Adds text.</summary>
    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The line, made once.</summary>
    public string ToStringAndClear() => _text.ToStringAndClear();
}
