using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>A round clock that fills while an employee plays in a room or sits in a meeting.</summary>
public sealed class CountdownCircleBubble : BaseBubble
{
    private SpriteRenderer? _progress;
    private SpriteRenderer? _face;
    private float _startDuration;

    /// <summary>Degrees of the filled arc, 0 to 360.</summary>
    public float Arc1 { get; private set; }

    /// <summary>The clock face's world rectangle (Y up: Y is the bottom edge); null before its picture is set.</summary>
    public RectF? FaceRect
    {
        get
        {
            if (_face?.Sprite is not { } sprite)
            {
                return null;
            }

            var size = _face.DrawnSize;
            var centre = _face.Node.WorldPosition;
            return new RectF(centre.X - (size.X * sprite.Pivot.X), centre.Y - (size.Y * sprite.Pivot.Y), size.X, size.Y);
        }
    }

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(CountdownCircleBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _progress = Root?.FindChild("Progress")?.GetComponent<SpriteRenderer>();
        _face = Root?.FindChild("Bg")?.GetComponent<SpriteRenderer>();
        _startDuration = info.Duration;
        SetArc(0f);
    }

    /// <inheritdoc />
    public override bool LateUpdate(float deltaSeconds)
    {
        if (!base.LateUpdate(deltaSeconds))
        {
            return false;
        }

        if (_startDuration > 0f)
        {
            SetArc(Math.Clamp(1f - (Duration / _startDuration), 0f, 1f) * 360f);
        }

        return true;
    }

    // One clock: its face fills up from the bottom with a tinted copy as the time runs.
    private void SetArc(float degrees)
    {
        Arc1 = degrees;
        if (_progress != null)
        {
            _progress.FillAmount = degrees / 360f;
        }
    }
}
