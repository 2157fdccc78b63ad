using System.Numerics;

namespace FirmFloor.Engine.Hosting;

/// <summary>
/// Input fed by tests and tools. Each call appends a step to a script that plays one frame after another:
/// steps run in the order they were given, starting with the next frame the host begins, so
/// <c>Click(a); Click(b);</c> clicks a and then b. Between steps the pointer stays where it is and a held
/// button stays held.
/// </summary>
public sealed class InjectedInput : IInputSource
{
    private readonly Queue<ScriptedFrame> _script = new();
    private readonly HashSet<HostKey> _releasedKeys = [];
    private readonly HashSet<HostKey> _heldKeys = [];
    private Vector2 _position;
    private bool _isDown;
    private PointerState _pointer;

    /// <inheritdoc />
    public PointerState Pointer => _pointer;

    /// <summary>Frames still scripted; 0 when all given input has been played.</summary>
    public int PendingFrames => _script.Count;

    /// <inheritdoc />
    public bool WasKeyReleased(HostKey key) => _releasedKeys.Contains(key);

    /// <inheritdoc />
    public bool IsKeyDown(HostKey key) => _heldKeys.Contains(key);

    /// <summary>Holds a key for <paramref name="frames"/> frames, then releases it.</summary>
    public InjectedInput HoldKey(HostKey key, int frames)
    {
        for (var i = 0; i < Math.Max(frames, 1); i++)
        {
            Enqueue(new ScriptedFrame { HeldKeys = [key] });
        }

        return ReleaseKey(key);
    }

    /// <summary>Moves the pointer in one frame.</summary>
    public InjectedInput MoveTo(Vector2 position) => Enqueue(new ScriptedFrame { MoveTo = position });

    /// <summary>Moves the pointer to <paramref name="position"/> and presses the button, in one frame.</summary>
    public InjectedInput Press(Vector2 position) => Enqueue(new ScriptedFrame { MoveTo = position, Press = true });

    /// <summary>Releases the button where the pointer is, in one frame.</summary>
    public InjectedInput Release() => Enqueue(new ScriptedFrame { Release = true });

    /// <summary>Lets <paramref name="frames"/> frames pass with nothing new (a held button stays held).</summary>
    public InjectedInput Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Enqueue(new ScriptedFrame());
        }

        return this;
    }

    /// <summary>Presses at <paramref name="position"/> and releases there <paramref name="holdFrames"/> frames later.</summary>
    public InjectedInput Click(Vector2 position, int holdFrames = 1) =>
        Press(position).Wait(Math.Max(holdFrames, 1) - 1).Release();

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> even frames, then releases.</summary>
    public InjectedInput Drag(Vector2 from, Vector2 to, int steps)
    {
        Press(from);
        var count = Math.Max(steps, 1);
        for (var i = 1; i <= count; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)count));
        }

        return Release();
    }

    /// <summary>Turns the wheel in one frame; positive away from the user.</summary>
    public InjectedInput Scroll(float amount) => Enqueue(new ScriptedFrame { Wheel = amount });

    /// <summary>Reports the key as released in one frame.</summary>
    public InjectedInput ReleaseKey(HostKey key) => Enqueue(new ScriptedFrame { ReleasedKeys = [key] });

    /// <summary>Reports several keys as released in the same frame.</summary>
    public InjectedInput ReleaseKeys(params HostKey[] keys) => Enqueue(new ScriptedFrame { ReleasedKeys = keys });

    /// <summary>Starts a frame: plays the next scripted step, or a quiet frame when the script is empty. Hosts call this once per frame.</summary>
    public void BeginFrame()
    {
        _releasedKeys.Clear();
        var step = _script.Count > 0 ? _script.Dequeue() : new ScriptedFrame();
        if (step.MoveTo is { } target)
        {
            _position = target;
        }

        var pressed = step.Press && !_isDown;
        var released = step.Release && _isDown;
        _isDown = (_isDown || pressed) && !released;
        foreach (var key in step.ReleasedKeys)
        {
            _releasedKeys.Add(key);
        }

        _heldKeys.Clear();
        foreach (var key in step.HeldKeys)
        {
            _heldKeys.Add(key);
        }

        _pointer = new PointerState(_position, _isDown, pressed, released, step.Wheel);
    }

    private InjectedInput Enqueue(ScriptedFrame frame)
    {
        _script.Enqueue(frame);
        return this;
    }

    private sealed record ScriptedFrame
    {
        public Vector2? MoveTo { get; init; }

        public bool Press { get; init; }

        public bool Release { get; init; }

        public float Wheel { get; init; }

        public IReadOnlyList<HostKey> ReleasedKeys { get; init; } = [];

        public IReadOnlyList<HostKey> HeldKeys { get; init; } = [];
    }
}
