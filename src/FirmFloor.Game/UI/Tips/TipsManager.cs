namespace FirmFloor.Game.UI.Tips;

/// <summary>Shows the tips panel and the short floating text tips.</summary>
public sealed class TipsManager
{
    /// <summary>The tips panel.</summary>
    public TipsProxy Tips { get; } = new();

    /// <summary>The floating text tip.</summary>
    public TextTipsProxy TextTipsProxy { get; } = new();

    /// <summary>Shows a short floating text; a tip already showing starts over with the new text.</summary>
    public void TextTips(string text) => TextTipsProxy.DoOpen(text);
}
