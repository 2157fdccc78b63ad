using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace FirmFloor.Cli;

/// <summary>
/// The game's log lines on standard error: their colour tags become ANSI colours on a terminal and vanish
/// elsewhere, so no line shows the tags as text.
/// </summary>
internal sealed partial class TerminalLog : TextWriter
{
    private const string PlainColour = "FFFFFFFF";
    private readonly TextWriter _target;
    private readonly bool _colours;
    private readonly StringBuilder _line = new();

    public TerminalLog(TextWriter target, bool colours)
    {
        _target = target;
        _colours = colours;
    }

    /// <inheritdoc />
    public override Encoding Encoding => _target.Encoding;

    /// <summary>The writer for a command's "--log" option, or null without it.</summary>
    public static TextWriter? For(ParsedOptions options, TextWriter error)
    {
        if (!options.Has("log"))
        {
            return null;
        }

        var terminal = ReferenceEquals(error, Console.Error) && !Console.IsErrorRedirected
            && Environment.GetEnvironmentVariable("TERM") is not (null or "" or "dumb")
            && Environment.GetEnvironmentVariable("NO_COLOR") is null or "";
        return new TerminalLog(error, terminal);
    }

    /// <summary>True for "--log debug": the native library's detail (every texture and font atlas it builds) is wanted too.</summary>
    public static bool WantsDetail(ParsedOptions options) => options.Value("log") == "debug";

    /// <summary>One log line as written: its tags turned into colours or taken out.</summary>
    public string Render(string line)
    {
        var text = ColourTag().Replace(line, match => _colours ? Ansi(match.Groups[1].Value) : string.Empty);
        text = CloseTag().Replace(text, _colours ? "\u001b[0m" : string.Empty);
        return text;
    }

    /// <inheritdoc />
    public override void Write(char value)
    {
        if (value == '\n')
        {
            Flush();
            return;
        }

        if (value != '\r')
        {
            _line.Append(value);
        }
    }

    /// <inheritdoc />
    public override void Write(string? value)
    {
        foreach (var character in value ?? string.Empty)
        {
            Write(character);
        }
    }

    /// <inheritdoc />
    public override void WriteLine(string? value)
    {
        Write(value);
        Flush();
    }

    /// <inheritdoc />
    public override void Flush()
    {
        if (_line.Length == 0)
        {
            return;
        }

        _target.WriteLine(Render(_line.ToString()));
        _line.Clear();
    }

    private static string Ansi(string rgba)
    {
        if (rgba.Equals(PlainColour, StringComparison.OrdinalIgnoreCase) || rgba.Length < 6)
        {
            return "\u001b[0m";
        }

        var r = int.Parse(rgba[..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = int.Parse(rgba[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = int.Parse(rgba[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture, $"\u001b[38;2;{r};{g};{b}m");
    }

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6,8})>")]
    private static partial Regex ColourTag();

    [GeneratedRegex("</color>")]
    private static partial Regex CloseTag();
}
