namespace FirmFloor.Game.UI.Tips;

/// <summary>Helpers the screens share; for now the tips.</summary>
public sealed class UIAdvance
{
    /// <summary>The tips.</summary>
    public TipsManager Tips { get; } = new();
}
