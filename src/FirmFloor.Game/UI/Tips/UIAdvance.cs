namespace FirmFloor.Game.UI.Tips;

/// <summary>Helpers the screens share; for now the tips.</summary>
public sealed class UIAdvance
{
    public TipsManager Tips { get; } = new();
}
