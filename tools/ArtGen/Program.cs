using SkiaSharp;
using var s = SKSurface.Create(new SKImageInfo(8, 8));
Console.WriteLine(s.Canvas.DeviceClipBounds);
