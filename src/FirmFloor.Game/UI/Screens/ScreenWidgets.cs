using System.Globalization;
using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Rules.Assets;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens;

/// <summary>What the office screens' views do to their widgets: find them, fill texts and pictures, show and hide.</summary>
public static class ScreenWidgets
{
    /// <summary>The text widget at <paramref name="path"/> under <paramref name="root"/>, or null.</summary>
    public static EngineText? TextAt(Node? root, string path) => root?.Find(path)?.GetComponent<EngineText>();

    /// <summary>The image widget at <paramref name="path"/> under <paramref name="root"/>, or null.</summary>
    public static Image? ImageAt(Node? root, string path) => root?.Find(path)?.GetComponent<Image>();

    /// <summary>Sets the text when the widget exists.</summary>
    public static void SetText(EngineText? widget, string content)
    {
        if (widget != null)
        {
            widget.Content = content;
        }
    }

    /// <summary>Shows or hides the node when it exists.</summary>
    public static void Show(Node? node, bool shown) => node?.SetActive(shown);

    /// <summary>The localized text of a key in the player's language.</summary>
    public static string Localize(string key) => LocalizationConfig.GetLanguageDescByKey(key);

    /// <summary>Shows the localized text of <paramref name="key"/> as a short floating tip.</summary>
    public static void ShowTip(string key) => GameUIModule.Advance?.Tips.TextTips(Localize(key));

    /// <summary>The localized format of <paramref name="key"/> filled with <paramref name="args"/>.</summary>
    public static string Format(string key, params object[] args) => Fill(Localize(key), args);

    /// <summary>A format filled in the invariant culture; a malformed format is shown as it is.</summary>
    public static string Fill(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            LogModule.Error("bad text format: " + format);
            return format;
        }
    }

    /// <summary>Whole seconds as "HH:MM:SS" with the hours of the day, as the timers show them.</summary>
    public static string Clock(long seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", time.Hours, time.Minutes, time.Seconds);
    }

    /// <summary>Shows the sprite at <paramref name="address"/>; a missing sprite is logged and the picture kept.</summary>
    public static void SetSprite(Image? widget, string address)
    {
        if (widget == null || string.IsNullOrEmpty(address) || AssetLayer.Instance is not { } layer)
        {
            return;
        }

        if (layer.Catalog.LoadSprite(address, out var error) is { } sprite)
        {
            widget.Sprite = sprite;
        }
        else
        {
            LogModule.Error("sprite " + address + " could not be loaded: " + error);
        }
    }
}
