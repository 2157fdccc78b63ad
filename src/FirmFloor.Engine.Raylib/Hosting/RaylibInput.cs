using FirmFloor.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>The window's mouse and keys, read once per frame so the whole frame sees the same state.</summary>
internal sealed class RaylibInput : IInputSource
{
    // Several keys may stand for one: the arrows and WASD pan, + and = (and the keypad's) zoom.
    private static readonly (HostKey Key, KeyboardKey Native)[] _keys =
    [
        (HostKey.Escape, KeyboardKey.Escape),
        (HostKey.Menu, KeyboardKey.KeyboardMenu),
        (HostKey.F12, KeyboardKey.F12),
        (HostKey.Left, KeyboardKey.Left),
        (HostKey.Left, KeyboardKey.A),
        (HostKey.Right, KeyboardKey.Right),
        (HostKey.Right, KeyboardKey.D),
        (HostKey.Up, KeyboardKey.Up),
        (HostKey.Up, KeyboardKey.W),
        (HostKey.Down, KeyboardKey.Down),
        (HostKey.Down, KeyboardKey.S),
        (HostKey.ZoomIn, KeyboardKey.Equal),
        (HostKey.ZoomIn, KeyboardKey.KpAdd),
        (HostKey.ZoomOut, KeyboardKey.Minus),
        (HostKey.ZoomOut, KeyboardKey.KpSubtract),
        (HostKey.F3, KeyboardKey.F3),
    ];

    private readonly HashSet<HostKey> _released = [];
    private readonly HashSet<HostKey> _held = [];
    private readonly HashSet<KeyboardKey> _pressedThisPoll = [];

    public PointerState Pointer { get; private set; }

    public bool WasKeyReleased(HostKey key) => _released.Contains(key);

    public bool IsKeyDown(HostKey key) => _held.Contains(key);

    /// <summary>True when F11, or Enter with Alt held, was pressed in this frame: the window's fullscreen switch.</summary>
    public bool FullscreenToggled { get; private set; }

    public void Capture()
    {
        Pointer = new PointerState(
            RL.GetMousePosition(),
            RL.IsMouseButtonDown(MouseButton.Left),
            RL.IsMouseButtonPressed(MouseButton.Left),
            RL.IsMouseButtonReleased(MouseButton.Left),
            RL.GetMouseWheelMove());

        // A key pressed and let go between two polls (a quick tap, or xdotool) never shows as down; the library's
        // queue of presses still has it, so it counts as released in this frame.
        _pressedThisPoll.Clear();
        for (var pressed = RL.GetKeyPressed(); pressed != 0; pressed = RL.GetKeyPressed())
        {
            _pressedThisPoll.Add((KeyboardKey)pressed);
        }

        _released.Clear();
        _held.Clear();
        foreach (var (key, native) in _keys)
        {
            if (RL.IsKeyReleased(native) || (_pressedThisPoll.Contains(native) && !RL.IsKeyDown(native)))
            {
                _released.Add(key);
            }

            if (RL.IsKeyDown(native))
            {
                _held.Add(key);
            }
        }

        var alt = RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt);
        FullscreenToggled = RL.IsKeyPressed(KeyboardKey.F11) || (alt && (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter)));
    }
}
