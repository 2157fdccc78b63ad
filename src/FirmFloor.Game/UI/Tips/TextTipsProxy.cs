using FirmFloor.Game.UI.Screens.TextTips;

namespace FirmFloor.Game.UI.Tips;

/// <summary>Holds the text tip screen, looked up when the proxy is created, and restarts it for each new tip.</summary>
public sealed class TextTipsProxy
{
    /// <summary>The text tip screen, or null when it was not registered.</summary>
    public TextTipsUI? UI { get; } = UIModule.GetUI<TextTipsUI>();

    /// <summary>
    /// Shows <paramref name="text"/>: a showing tip is closed first so the animation starts over; while the screen
    /// is still loading the tip is dropped.
    /// </summary>
    public void DoOpen(string text)
    {
        var ui = UI;
        if (ui == null)
        {
            return;
        }

        if (ui.State == EnumUIState.Showing)
        {
            ui.Close();
        }

        if (ui.State is EnumUIState.Closed or EnumUIState.NotLoaded)
        {
            ui.Data.Tips = text;
            ui.Open();
        }
    }
}
