using System.Diagnostics;
using System.Globalization;
using FirmFloor.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// Times the drawn frames of the window for the summary printed at exit, and draws the counter F3 toggles: the
/// frame rate and the last frame's time, in the top-left corner over everything.
/// </summary>
internal sealed class FrameCounter
{
    private const int FontSize = 20;

    private readonly FrameTimes _times = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan? _lastDrawn;
    private string _text = string.Empty;
    private double _textShownAt = double.NegativeInfinity;
    private int _framesSinceText;

    /// <summary>True while the counter shows.</summary>
    public bool IsVisible { get; set; }

    /// <summary>The drawn frames so far.</summary>
    public FrameTimes Times => _times;

    /// <summary>Records the interval since the previous drawn frame; call once the frame is presented.</summary>
    public void FrameDrawn()
    {
        var now = _clock.Elapsed;
        if (_lastDrawn is { } last)
        {
            _times.Add((now - last).TotalSeconds);
        }

        _lastDrawn = now;
        _framesSinceText++;
    }

    /// <summary>Draws the counter when it shows; its text changes four times a second, so it stays readable.</summary>
    public void Draw()
    {
        if (!IsVisible)
        {
            return;
        }

        var now = _clock.Elapsed.TotalSeconds;
        if (now - _textShownAt >= 0.25)
        {
            // The rate over the frames since the text last changed: the window presents its frames itself, so the
            // native library's own frame timing is not kept.
            var fps = double.IsFinite(_textShownAt) ? _framesSinceText / (now - _textShownAt) : 0;
            _textShownAt = now;
            _framesSinceText = 0;
            _text = string.Create(CultureInfo.InvariantCulture, $"{fps:0} fps  {_times.Last * 1000:0.0} ms");
        }

        // Bottom left: the top corners hold the money readouts and the settings button.
        var width = RL.MeasureText(_text, FontSize);
        var top = RL.GetScreenHeight() - FontSize - 12;
        RL.DrawRectangle(4, top, width + 12, FontSize + 8, new Color(0, 0, 0, 170));
        RL.DrawText(_text, 10, top + 4, FontSize, Color.White);
    }
}
