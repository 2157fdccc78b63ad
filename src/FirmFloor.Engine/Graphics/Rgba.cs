namespace FirmFloor.Engine.Graphics;

/// <summary>An 8-bit per channel colour.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static Rgba White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static Rgba Black => new(0, 0, 0);

    /// <summary>The same colour with its alpha multiplied by <paramref name="opacity"/> (0 to 1).</summary>
    public Rgba WithOpacity(float opacity) => this with { A = (byte)Math.Clamp(A * opacity, 0f, 255f) };
}
