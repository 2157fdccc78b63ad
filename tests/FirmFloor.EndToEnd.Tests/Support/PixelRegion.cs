namespace FirmFloor.EndToEnd.Tests.Support;

/// <summary>A rectangle of a picture, in pixels from its top-left corner.</summary>
internal readonly record struct PixelRegion(int Left, int Top, int Width, int Height);
