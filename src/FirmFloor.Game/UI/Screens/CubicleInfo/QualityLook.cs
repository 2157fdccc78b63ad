using FirmFloor.Engine.Graphics;

namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>
/// The colours of an employee's quality (1 common to 4 legend): the frame behind the picture and the band under
/// it. The art has one frame and one band sprite, tinted per quality.
/// </summary>
public static class QualityLook
{
    private static readonly Rgba[] _frames =
        [new(201, 214, 192), new(176, 208, 236), new(214, 188, 236), new(246, 204, 140)];

    private static readonly Rgba[] _bands =
        [new(122, 160, 104), new(70, 136, 204), new(150, 96, 200), new(222, 140, 40)];

    /// <summary>The frame colour of a quality; the common one for any other number.</summary>
    public static Rgba Frame(int quality) => _frames[Index(quality)];

    /// <summary>The band colour of a quality; the common one for any other number.</summary>
    public static Rgba Band(int quality) => _bands[Index(quality)];

    /// <summary>The localized quality name key, "roleability_rare_0" followed by the quality.</summary>
    public static string NameKey(int quality) => "roleability_rare_0" + quality.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Index(int quality) => quality is >= 1 and <= 4 ? quality - 1 : 0;
}
