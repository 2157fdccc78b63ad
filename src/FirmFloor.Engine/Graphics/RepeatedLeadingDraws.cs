using System.Numerics;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// Watches the run of textured quads each frame starts with (the floor, the carpets: everything drawn after the
/// clear and before the first text, rectangle, clip or camera) and tells how many of them have come out the same,
/// on the same clear colour and screen size, frame after frame: those a renderer may keep as one picture.
/// </summary>
public sealed class RepeatedLeadingDraws
{
    /// <summary>Fewer equal draws than this are not worth keeping.</summary>
    public const int MinimumDraws = 64;

    /// <summary>Frames in a row that must start with the same draws before they are offered.</summary>
    public const int FramesAlike = 3;

    private List<TextureDraw> _current = [];
    private List<TextureDraw> _last = [];
    private (Rgba Clear, Vector2 Size) _currentKey;
    private (Rgba Clear, Vector2 Size) _lastKey;
    private bool _open;
    private int _alikeFrames;
    private int _alikeLength;

    /// <summary>The draws the last finished frame started with.</summary>
    public IReadOnlyList<TextureDraw> LastFrame => _last;

    /// <summary>
    /// Ends the frame being watched and starts one cleared with <paramref name="clear"/> on a screen of
    /// <paramref name="screenSize"/>. Returns how many leading draws the last <see cref="FramesAlike"/> frames all
    /// started with (the first of <see cref="LastFrame"/>), or 0 when that is fewer than <see cref="MinimumDraws"/>.
    /// </summary>
    public int BeginFrame(Rgba clear, Vector2 screenSize)
    {
        var alike = _currentKey == _lastKey ? CommonLength(_current, _last) : 0;
        if (alike >= MinimumDraws)
        {
            _alikeLength = _alikeFrames == 0 ? alike : Math.Min(_alikeLength, alike);
            _alikeFrames++;
        }
        else
        {
            _alikeFrames = 0;
            _alikeLength = 0;
        }

        (_last, _current) = (_current, _last);
        _lastKey = _currentKey;
        _current.Clear();
        _currentKey = (clear, screenSize);
        _open = true;
        return _alikeFrames >= FramesAlike - 1 && _currentKey == _lastKey ? _alikeLength : 0;
    }

    /// <summary>A textured quad drawn; it counts while the frame's leading run lasts.</summary>
    public void Add(in TextureDraw draw)
    {
        if (_open)
        {
            _current.Add(draw);
        }
    }

    /// <summary>Anything but a textured quad was drawn: the leading run of this frame is over.</summary>
    public void EndRun() => _open = false;

    /// <summary>Forgets the frames seen, so nothing is offered until <see cref="FramesAlike"/> new frames agree.</summary>
    public void Forget()
    {
        _alikeFrames = 0;
        _alikeLength = 0;
    }

    private static int CommonLength(List<TextureDraw> one, List<TextureDraw> other)
    {
        var length = Math.Min(one.Count, other.Count);
        for (var index = 0; index < length; index++)
        {
            if (!one[index].Equals(other[index]))
            {
                return index;
            }
        }

        return length;
    }
}
