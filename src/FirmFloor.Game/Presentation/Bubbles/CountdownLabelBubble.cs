using System.Globalization;
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The time left of a construction, as hours, minutes and seconds, stepping once a second.</summary>
public sealed class CountdownLabelBubble : BaseBubble
{
    private WorldText? _text;
    private int _shownSeconds;

    /// <summary>The label as shown.</summary>
    public string ShownText => _text?.Content ?? string.Empty;

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(CountdownLabelBubble);

    /// <summary>"hh:mm:ss" of the hours of a day; whole days are not shown.</summary>
    public static string Format(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
    }

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _text = Root?.FindChild("Text")?.GetComponent<WorldText>();
        _shownSeconds = (int)info.Duration;
        Refresh();
    }

    /// <inheritdoc />
    public override bool LateUpdate(float deltaSeconds)
    {
        if (!base.LateUpdate(deltaSeconds))
        {
            return false;
        }

        while (_shownSeconds - Duration >= 1f && _shownSeconds > 0)
        {
            _shownSeconds--;
            Refresh();
        }

        return true;
    }

    private void Refresh()
    {
        if (_text != null)
        {
            _text.Content = Format(_shownSeconds);
        }
    }
}
