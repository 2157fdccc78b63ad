using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>One sprite to draw: its address under content/art (no extension), its pixel size and its drawing.</summary>
internal sealed record SpriteDef(string Address, int Width, int Height, Action<SKCanvas> Draw);
