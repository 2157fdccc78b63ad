using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.Presentation.Effects;

/// <summary>
/// A one-shot effect on a pooled node: plays its frames once on the node's sprite and then hides the node,
/// which gives it back to its pool.
/// </summary>
public sealed class VFXScript : Component
{
    private readonly List<Sprite> _frames = [];
    private float _elapsed;

    /// <summary>Seconds each frame is shown.</summary>
    public float FrameSeconds { get; set; } = 0.08f;

    /// <summary>True from <see cref="Play"/> until the last frame has been shown.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The frames in order.</summary>
    public IReadOnlyList<Sprite> Frames => _frames;

    /// <summary>How long one play lasts, in seconds.</summary>
    public float Length => _frames.Count * FrameSeconds;

    /// <summary>Replaces the frames.</summary>
    public void SetFrames(IEnumerable<Sprite> frames)
    {
        _frames.Clear();
        _frames.AddRange(frames);
    }

    /// <summary>Starts the effect from its first frame.</summary>
    public void Play()
    {
        _elapsed = 0f;
        IsPlaying = true;
        ShowFrame(0);
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        _elapsed += deltaSeconds;
        var index = FrameSeconds > 0f ? (int)(_elapsed / FrameSeconds) : _frames.Count;
        if (index >= _frames.Count)
        {
            IsPlaying = false;
            Node.SetActive(false);
            return;
        }

        ShowFrame(index);
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        FrameSeconds = fields.GetFloat("frameSeconds", 0.08f);
        _frames.Clear();
        var count = fields.GetInt("frameCount");
        for (var i = 0; i < count; i++)
        {
            if (fields.GetSprite("frame" + i) is { } sprite)
            {
                _frames.Add(sprite);
            }
        }
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("frameSeconds", FrameSeconds);
        fields.Set("frameCount", _frames.Count);
        for (var i = 0; i < _frames.Count; i++)
        {
            fields.Set("frame" + i, _frames[i]);
        }
    }

    private void ShowFrame(int index)
    {
        if (index < _frames.Count && Node.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = _frames[index];
        }
    }
}
