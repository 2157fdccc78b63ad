namespace FirmFloor.Game.UI.Screens.TextTips;

/// <summary>The text tip's text and how long it has been showing.</summary>
public sealed class TextTipsData : UIData
{
    /// <summary>The text.</summary>
    public string Tips { get; set; } = "";

    /// <summary>Milliseconds since the tip opened.</summary>
    public int CurrentTime { get; set; }

    /// <inheritdoc />
    public override void Deinit()
    {
        Tips = "";
        CurrentTime = 0;
    }
}
