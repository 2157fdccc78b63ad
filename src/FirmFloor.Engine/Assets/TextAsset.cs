namespace FirmFloor.Engine.Assets;

/// <summary>A loaded text file.</summary>
/// <param name="Address">The address it was loaded under.</param>
/// <param name="FilePath">The file it came from.</param>
/// <param name="Text">Its contents.</param>
public sealed record TextAsset(string Address, string FilePath, string Text);
