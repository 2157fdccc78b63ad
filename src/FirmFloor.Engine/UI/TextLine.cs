namespace FirmFloor.Engine.UI;

/// <summary>One laid-out line: its spans from left to right and its width in pixels.</summary>
public sealed class TextLine
{
    internal TextLine()
    {
    }

    /// <summary>The spans, each positioned from the line's left edge.</summary>
    public List<TextSpan> Spans { get; } = [];

    /// <summary>The width of the line in pixels.</summary>
    public float Width { get; internal set; }

    /// <summary>The characters of the line without tags.</summary>
    public string PlainText => string.Concat(Spans.Select(span => span.Text));

    /// <summary>Where each span's characters lie in the runs of the text, while the line is being laid out.</summary>
    internal List<SpanSource> Sources { get; } = [];

    internal void RemoveLastSpan()
    {
        Spans.RemoveAt(Spans.Count - 1);
        Sources.RemoveAt(Sources.Count - 1);
    }

    internal void Clear()
    {
        Spans.Clear();
        Sources.Clear();
        Width = 0f;
    }
}
