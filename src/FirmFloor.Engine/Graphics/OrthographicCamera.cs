using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Graphics;

/// <summary>
/// A 2D camera at its node's position. <see cref="Size"/> is half the visible height in world units and stays
/// within <see cref="MinSize"/> and <see cref="MaxSize"/>; world Y grows upwards, screen Y downwards.
/// </summary>
public sealed class OrthographicCamera : Component
{
    private float _size = 5f;
    private Vector2 _viewport;
    private Focus? _focus;

    /// <summary>Half the visible height in world units.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, MinSize, Math.Max(MinSize, LargestSize));
            if (IsAttached && ViewBounds is not null)
            {
                // A wider view may reach past the bounds where the narrower one did not.
                var held = Center;
                Center = held;
            }
        }
    }

    /// <summary>The smallest size (closest zoom).</summary>
    public float MinSize { get; set; } = 1f;

    /// <summary>The largest size (widest view).</summary>
    public float MaxSize { get; set; } = 50f;

    /// <summary>When set, the camera's centre is kept inside this world rectangle (X, Y is the bottom-left corner).</summary>
    public RectF? Bounds { get; set; }

    /// <summary>
    /// When set, the view is held to this world rectangle (X, Y is the bottom-left corner): it never shows what lies
    /// beyond it, and the widest view is the one that just shows all of it. A view wider or taller than the
    /// rectangle at that zoom is centred on it.
    /// </summary>
    public RectF? ViewBounds { get; set; }

    /// <summary>The size of the window the camera draws into, in pixels; the stage keeps it current.</summary>
    public Vector2 ViewportSize
    {
        get => _viewport;
        set
        {
            if (value == _viewport)
            {
                return;
            }

            _viewport = value;

            // A new window shape may show beyond the bounds at the old size and place: both are held again.
            Size = _size;
        }
    }

    /// <summary>The largest size the camera may take: <see cref="MaxSize"/>, or with <see cref="ViewBounds"/> the size that shows all of them.</summary>
    public float LargestSize
    {
        get
        {
            if (ViewBounds is not { } bounds || _viewport.X <= 0 || _viewport.Y <= 0)
            {
                return MaxSize;
            }

            var aspect = _viewport.X / _viewport.Y;
            return MathF.Max(bounds.Height / 2f, bounds.Width / (2f * aspect));
        }
    }

    /// <summary>The colour the frame is cleared with.</summary>
    public Rgba Background { get; set; } = new(40, 44, 52);

    /// <summary>True while an eased focus is moving the camera.</summary>
    public bool IsFocusing => _focus is not null;

    /// <summary>The world point at the centre of the screen.</summary>
    public Vector2 Center
    {
        get
        {
            var position = Node.WorldPosition;
            return new Vector2(position.X, position.Y);
        }

        set
        {
            var clamped = Clamp(value, _size);
            Node.WorldPosition = new Vector3(clamped, Node.WorldPosition.Z);
        }
    }

    /// <summary>Screen pixels per world unit for a surface size.</summary>
    public float PixelsPerUnit(Vector2 screenSize) => screenSize.Y / (2f * _size);

    /// <summary>Maps a world point to a screen pixel.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize);
        var center = Center;
        return new Vector2(((world.X - center.X) * ppu) + (screenSize.X / 2), ((center.Y - world.Y) * ppu) + (screenSize.Y / 2));
    }

    /// <summary>Maps a screen pixel to the world point under it.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 screenSize)
    {
        var ppu = PixelsPerUnit(screenSize);
        var center = Center;
        return new Vector2(center.X + ((screen.X - (screenSize.X / 2)) / ppu), center.Y - ((screen.Y - (screenSize.Y / 2)) / ppu));
    }

    /// <summary>Moves the view by a world offset; cancels a running focus.</summary>
    public void Pan(Vector2 worldDelta)
    {
        _focus = null;
        Center += worldDelta;
    }

    /// <summary>Changes the size, keeping the world point under <paramref name="screenPoint"/> where it is; cancels a running focus.</summary>
    public void ZoomAt(float newSize, Vector2 screenPoint, Vector2 screenSize)
    {
        _focus = null;
        var before = ScreenToWorld(screenPoint, screenSize);
        Size = newSize;
        var after = ScreenToWorld(screenPoint, screenSize);
        Center += before - after;
    }

    /// <summary>Moves the camera to look at <paramref name="point"/> with the given size (clamped to the limits), eased over <paramref name="seconds"/>.</summary>
    public void FocusOn(Vector2 point, float size, float seconds = 0.5f)
    {
        var targetSize = Math.Clamp(size, MinSize, Math.Max(MinSize, LargestSize));
        var target = Clamp(point, targetSize);
        if (seconds <= 0f)
        {
            _focus = null;
            Size = targetSize;
            Center = target;
            return;
        }

        _focus = new Focus(Center, _size, target, targetSize, seconds);
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (_focus is not { } focus)
        {
            return;
        }

        focus.Elapsed += deltaSeconds;
        var t = Math.Clamp(focus.Elapsed / focus.Duration, 0f, 1f);
        var eased = 1f - MathF.Pow(1f - t, 3f);
        Size = focus.FromSize + ((focus.ToSize - focus.FromSize) * eased);
        Center = Vector2.Lerp(focus.From, focus.To, eased);
        _focus = t >= 1f ? null : focus;
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        MinSize = fields.GetFloat("minSize", 1f);
        MaxSize = fields.GetFloat("maxSize", 50f);
        Size = fields.GetFloat("size", 5f);
        Background = fields.GetColor("background", new Rgba(40, 44, 52));
        if (fields.Has("viewBounds"))
        {
            var view = fields.GetVector4("viewBounds", Vector4.Zero);
            ViewBounds = new RectF(view.X, view.Y, view.Z, view.W);
        }

        if (fields.Has("bounds"))
        {
            var bounds = fields.GetVector4("bounds", Vector4.Zero);
            Bounds = new RectF(bounds.X, bounds.Y, bounds.Z, bounds.W);
        }
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("size", Size);
        fields.Set("minSize", MinSize);
        fields.Set("maxSize", MaxSize);
        fields.Set("background", Background);
        if (Bounds is { } bounds)
        {
            fields.Set("bounds", new Vector4(bounds.X, bounds.Y, bounds.Width, bounds.Height));
        }

        if (ViewBounds is { } view)
        {
            fields.Set("viewBounds", new Vector4(view.X, view.Y, view.Width, view.Height));
        }
    }

    private Vector2 Clamp(Vector2 point, float size)
    {
        if (Bounds is { } bounds)
        {
            point = new Vector2(Math.Clamp(point.X, bounds.X, bounds.Right), Math.Clamp(point.Y, bounds.Y, bounds.Bottom));
        }

        if (ViewBounds is not { } view || _viewport.X <= 0 || _viewport.Y <= 0)
        {
            return point;
        }

        var half = new Vector2(size * _viewport.X / _viewport.Y, size);
        return new Vector2(HoldInside(point.X, half.X, view.X, view.Right), HoldInside(point.Y, half.Y, view.Y, view.Bottom));
    }

    // The view [centre - half, centre + half] stays within [low, high]; a view larger than that is centred on it.
    private static float HoldInside(float centre, float half, float low, float high) =>
        2f * half >= high - low ? (low + high) / 2f : Math.Clamp(centre, low + half, high - half);

    private sealed class Focus(Vector2 from, float fromSize, Vector2 to, float toSize, float duration)
    {
        public Vector2 From { get; } = from;

        public float FromSize { get; } = fromSize;

        public Vector2 To { get; } = to;

        public float ToSize { get; } = toSize;

        public float Duration { get; } = duration;

        public float Elapsed { get; set; }
    }
}
