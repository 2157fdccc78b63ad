using System.Globalization;
using FirmFloor.Rules.Config;

namespace FirmFloor.Game.UI.Texts;

/// <summary>Fills the placeholders of a localized text in the current language.</summary>
public static class LocalizedFormat
{
    /// <summary>The text of <paramref name="key"/> with {0}, {1} ... replaced by <paramref name="args"/> (invariant culture).</summary>
    public static string Format(string key, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, LocalizationConfig.GetLanguageDescByKey(key), args);
}
