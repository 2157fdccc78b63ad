/*
 * Holds the shared colours as values parsed once by Gfx.Hex, plus a lookup for part levels.
 * Drawing code often derives shades from them with Gfx.Lighter and Gfx.Darker, so a change here
 * also shifts outlines, highlights and shadows. LevelAccent never throws: its last arm serves
 * level 5 and any other number outside 1 to 4, such as 0.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>The warm, light office palette every sprite draws from.</summary>
internal static class Palette
{
    /// <summary>
    /// SKColor can't be a C# constant, so these are static readonly fields and can't serve as
    /// default parameter values or case labels.
    /// </summary>
    public static readonly SKColor Wood = Gfx.Hex("#d9a66b");
    public static readonly SKColor WoodDark = Gfx.Hex("#a8743f");
    public static readonly SKColor WoodLight = Gfx.Hex("#ecc995");
    public static readonly SKColor Cream = Gfx.Hex("#f6ead4");
    public static readonly SKColor Paper = Gfx.Hex("#fffaf0");
    public static readonly SKColor Wall = Gfx.Hex("#efe1c8");
    public static readonly SKColor WallTrim = Gfx.Hex("#c9a27a");
    public static readonly SKColor Carpet = Gfx.Hex("#cfd8c4");
    public static readonly SKColor Metal = Gfx.Hex("#b9bcc4");
    public static readonly SKColor MetalDark = Gfx.Hex("#7d818c");
    public static readonly SKColor Charcoal = Gfx.Hex("#4a4450");
    public static readonly SKColor Screen = Gfx.Hex("#7fc4e0");
    public static readonly SKColor ScreenGlow = Gfx.Hex("#c8ecf7");
    public static readonly SKColor Leaf = Gfx.Hex("#79b85a");
    public static readonly SKColor LeafDark = Gfx.Hex("#4e8a3e");
    public static readonly SKColor Pot = Gfx.Hex("#d27a4e");
    public static readonly SKColor Coral = Gfx.Hex("#ee7f6b");
    public static readonly SKColor Teal = Gfx.Hex("#5fb3a8");
    public static readonly SKColor Mustard = Gfx.Hex("#f1c250");
    public static readonly SKColor Sky = Gfx.Hex("#8cc8ee");
    public static readonly SKColor Plum = Gfx.Hex("#a783c9");
    public static readonly SKColor Gold = Gfx.Hex("#f5c542");
    public static readonly SKColor Money = Gfx.Hex("#6cc46a");
    public static readonly SKColor Diamond = Gfx.Hex("#6fd3f2");
    public static readonly SKColor Coffee = Gfx.Hex("#8a5a3b");
    public static readonly SKColor Danger = Gfx.Hex("#e5574b");
    public static readonly SKColor Warning = Gfx.Hex("#f7b733");
    public static readonly SKColor Ink = Gfx.Hex("#4b3a33");
    /// <summary>
    /// Opaque here; clouds and steam call WithAlpha, which returns a changed copy and leaves this
    /// field as it is.
    /// </summary>
    public static readonly SKColor White = Gfx.Hex("#ffffff");

    /// <summary>The colour of a part's level: dull at level 1, then warmer and richer up to gold at level 5.</summary>
    public static SKColor LevelAccent(int level) => level switch
    {
        1 => Gfx.Hex("#b8b0a4"),
        2 => Gfx.Hex("#8fb7d9"),
        3 => Gfx.Hex("#7cc58a"),
        4 => Gfx.Hex("#b38be0"),
        _ => Gfx.Hex("#f2b93b"),
    };
}
