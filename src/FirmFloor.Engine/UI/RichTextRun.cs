using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.UI;

/// <summary>A stretch of text with one look: its own colour (or the text's colour when null) and weight.</summary>
/// <param name="Text">The characters.</param>
/// <param name="Color">The colour from a colour tag, or null.</param>
/// <param name="Bold">True inside a bold tag.</param>
public readonly record struct RichTextRun(string Text, Rgba? Color, bool Bold);
