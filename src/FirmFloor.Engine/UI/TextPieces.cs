namespace FirmFloor.Engine.UI;

/// <summary>
/// The pieces (words, lines) layouts cut out of their texts, kept so that laying out a text seen before cuts no new
/// strings. A layout keeps its own; texts that show the same lines by turns (a game's speech balloons) share one.
/// Forgotten all at once when too many have gathered, so numbers that keep changing cannot grow it without end.
/// </summary>
public sealed class TextPieces
{
    private readonly HashSet<string> _pieces = new(StringComparer.Ordinal);
    private readonly int _limit;

    /// <summary>Keeps up to <paramref name="limit"/> pieces before starting again.</summary>
    public TextPieces(int limit = 512)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(limit);
        _limit = limit;
    }

    /// <summary>How many pieces are kept.</summary>
    public int Count => _pieces.Count;

    /// <summary>The characters <paramref name="start"/> to <paramref name="start"/> + <paramref name="length"/> of <paramref name="text"/>, as a kept string when there is one.</summary>
    public string Of(string text, int start, int length)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (start == 0 && length == text.Length)
        {
            return text;
        }

        var span = text.AsSpan(start, length);
        if (_pieces.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(span, out var known))
        {
            return known;
        }

        if (_pieces.Count >= _limit)
        {
            _pieces.Clear();
        }

        var piece = span.ToString();
        _pieces.Add(piece);
        return piece;
    }
}
