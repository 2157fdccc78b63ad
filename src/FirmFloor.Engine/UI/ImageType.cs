namespace FirmFloor.Engine.UI;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The picture stretched over the rectangle.</summary>
    Simple,

    /// <summary>Corners kept at their size, edges and centre stretched (nine slices from the sprite's border).</summary>
    Sliced,

    /// <summary>Only a fraction of the picture is shown, as a progress bar.</summary>
    Filled,
}
