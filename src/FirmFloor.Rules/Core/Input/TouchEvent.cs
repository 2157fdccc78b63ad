using System.Numerics;

namespace FirmFloor.Rules.Core.Input;

/// <summary>A pointer event as the UI delivers it to a node.</summary>
/// <param name="Position">Pointer position in canvas units.</param>
/// <param name="Button">The button: 0 for the primary one.</param>
/// <param name="Delta">Movement since the previous event (drag steps).</param>
public sealed record TouchEvent(Vector2 Position, int Button, Vector2 Delta);
