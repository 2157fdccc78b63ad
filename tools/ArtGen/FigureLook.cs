/*
 * Holds the fixed table of figure forms that FigureParts draws from. For each entry in All,
 * FigureParts registers a full set of body, hair and face sprites, taking colours and style
 * choices from the record. Nothing here draws, so a changed value shows up only through the
 * drawing methods that read it.
 */
using SkiaSharp;

namespace FirmFloor.Tools.ArtGen;

/// <summary>How one figure form looks: skin, hair style and colour, clothes.</summary>
internal sealed record FigureLook(
    string Name,
    bool Female,
    SKColor Skin,
    HairStyle Hair,
    SKColor HairColor,
    SKColor Shirt,
    SKColor Pants,
    SKColor? Tie,
    bool ShortSleeves)
{
    /// <summary>
    /// One colour for the shoes of all forms, so it is not part of the record.
    /// </summary>
    public static readonly SKColor Shoe = Gfx.Hex("#5a4640");

    /// <summary>
    /// Name becomes the sprite folder, as in figures/form01/, so it must be unique. A null tie
    /// gives a gold dot or two buttons instead, depending on Female.
    /// </summary>
    public static readonly IReadOnlyList<FigureLook> All =
    [
        new("form01", false, Gfx.Hex("#f7d6b8"), HairStyle.Short, Gfx.Hex("#3b3035"), Gfx.Hex("#8cc8ee"), Gfx.Hex("#45506e"), Gfx.Hex("#e5574b"), false),
        new("form02", false, Gfx.Hex("#e8b98f"), HairStyle.Spiky, Gfx.Hex("#7a4e30"), Gfx.Hex("#7cc58a"), Gfx.Hex("#c7a77a"), null, true),
        new("form03", false, Gfx.Hex("#9c6644"), HairStyle.Buzz, Gfx.Hex("#2c2426"), Gfx.Hex("#f7f3ea"), Gfx.Hex("#6b6f7a"), Gfx.Hex("#3f9c92"), false),
        new("form04", false, Gfx.Hex("#d9a27a"), HairStyle.SidePart, Gfx.Hex("#e8c25a"), Gfx.Hex("#f1b84a"), Gfx.Hex("#7a5a44"), null, false),
        new("form05", false, Gfx.Hex("#f0c8a4"), HairStyle.Curly, Gfx.Hex("#c8643a"), Gfx.Hex("#5b5866"), Gfx.Hex("#33303a"), Gfx.Hex("#f5c542"), false),
        new("form06", true, Gfx.Hex("#f7d6b8"), HairStyle.Long, Gfx.Hex("#2f272b"), Gfx.Hex("#ee7f6b"), Gfx.Hex("#45506e"), null, false),
        new("form07", true, Gfx.Hex("#e0ae84"), HairStyle.Bob, Gfx.Hex("#6b4128"), Gfx.Hex("#5fb3a8"), Gfx.Hex("#7d818c"), null, true),
        new("form08", true, Gfx.Hex("#8a5a3a"), HairStyle.Puff, Gfx.Hex("#241c1e"), Gfx.Hex("#a783c9"), Gfx.Hex("#3b3640"), null, false),
        new("form09", true, Gfx.Hex("#e8b98f"), HairStyle.Ponytail, Gfx.Hex("#efd27a"), Gfx.Hex("#a9d3f0"), Gfx.Hex("#d8c8ad"), null, true),
        new("form10", true, Gfx.Hex("#f5d0b0"), HairStyle.Bun, Gfx.Hex("#b5452f"), Gfx.Hex("#9ed6b8"), Gfx.Hex("#7a5a44"), null, false),
    ];
}

/// <summary>The hair styles of the figure forms.</summary>
internal enum HairStyle
{
    Short,
    Spiky,
    Buzz,
    SidePart,
    Curly,
    Long,
    Bob,
    Puff,
    Ponytail,
    /// <summary>
    /// Hair has no case for this value and draws it in its default branch, so a new style without a
    /// case would also get a bun.
    /// </summary>
    Bun,
}
