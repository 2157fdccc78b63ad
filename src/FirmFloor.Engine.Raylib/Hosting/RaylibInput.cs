using FirmFloor.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>The window's mouse and keys, read once per frame so the whole frame sees the same state.</summary>
internal sealed class RaylibInput : IInputSource
{
    private static readonly (HostKey Key, KeyboardKey Native)[] Keys =
    [
        (HostKey.Escape, KeyboardKey.Escape),
        (HostKey.Menu, KeyboardKey.KeyboardMenu),
        (HostKey.F12, KeyboardKey.F12),
        (HostKey.F3, KeyboardKey.F3),
    ];

    private readonly HashSet<HostKey> _released = [];

    public PointerState Pointer { get; private set; }

    public bool WasKeyReleased(HostKey key) => _released.Contains(key);

    public void Capture()
    {
        Pointer = new PointerState(
            RL.GetMousePosition(),
            RL.IsMouseButtonDown(MouseButton.Left),
            RL.IsMouseButtonPressed(MouseButton.Left),
            RL.IsMouseButtonReleased(MouseButton.Left),
            RL.GetMouseWheelMove());

        _released.Clear();
        foreach (var (key, native) in Keys)
        {
            if (RL.IsKeyReleased(native))
            {
                _released.Add(key);
            }
        }
    }
}
