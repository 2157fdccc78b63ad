using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>A piece of one line in one look.</summary>
/// <param name="Text">The characters.</param>
/// <param name="Color">The colour from a colour tag, or null for the text's own colour.</param>
/// <param name="Bold">Drawn bold.</param>
/// <param name="X">Distance from the line's left edge in pixels.</param>
/// <param name="Width">Width in pixels.</param>
public readonly record struct TextSpan(string Text, Rgba? Color, bool Bold, float X, float Width);
