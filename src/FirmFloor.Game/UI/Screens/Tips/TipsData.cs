namespace FirmFloor.Game.UI.Screens.Tips;

/// <summary>The tips panel's text, its look, and whether it refuses clicks for now.</summary>
public sealed class TipsData : UIData
{
    /// <summary>The text.</summary>
    public string Content { get; set; } = "";

    /// <summary>The look.</summary>
    public EnumTipsState TipsState { get; set; }

    /// <summary>True while clicks on the panel are ignored.</summary>
    public bool IsBanOpr { get; set; }

    /// <inheritdoc />
    public override void Deinit()
    {
        Content = "";
        TipsState = EnumTipsState.UNKOWNED;
        IsBanOpr = false;
    }
}
