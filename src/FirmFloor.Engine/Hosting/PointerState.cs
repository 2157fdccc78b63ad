using System.Numerics;

namespace FirmFloor.Engine.Hosting;

/// <summary>The primary pointer in one frame: position in window pixels, button edges and wheel movement.</summary>
/// <param name="Position">Pointer position in window pixels.</param>
/// <param name="IsDown">The primary button is held.</param>
/// <param name="Pressed">The primary button went down in this frame.</param>
/// <param name="Released">The primary button went up in this frame.</param>
/// <param name="Wheel">Wheel movement in this frame; positive away from the user.</param>
public readonly record struct PointerState(Vector2 Position, bool IsDown, bool Pressed, bool Released, float Wheel);
