/*
 * Checks how localized texts reach widgets in a running game: by stored language, by device
 * language, for missing keys, and in a pass over a node tree. Each case starts its own TestGame
 * held in loading and waits until the text table has its `ui_ok` row. It then looks texts up
 * directly or builds label nodes that start as "authored", so an untouched widget can be told from
 * a localized one. Game state is changed through game.Do and read through game.Read.
 */
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Persistence;
using FirmFloor.Game.UI.Texts;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.Tests.UI.Texts;

public sealed class LocalizationTests
{
    private const string Key = "ui_ok";

    /// <summary>
    /// The last two rows show where lookup and widget part ways: for ChineseTraditional and French
    /// the lookup falls back to the English "OK", while the widget keeps "authored".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "好的", "好的")]
    [InlineData(SystemLanguage.ChineseSimplified, "好的", "好的")]
    [InlineData(SystemLanguage.English, "OK", "OK")]
    [InlineData(SystemLanguage.ChineseTraditional, "OK", "authored")]
    [InlineData(SystemLanguage.French, "OK", "authored")]
    public void Texts_follow_the_stored_language_and_widgets_keep_their_own_text_for_other_languages(
        SystemLanguage stored, string described, string widgetText)
    {
        // The device language is Chinese, so the English row can pass only if the stored language
        // wins over it.
        using var game = new TestGame(staysInLoading: true, language: "zh");
        WaitForTexts(game);
        var text = LocalizedWidget(Key);
        game.Do(() =>
        {
            // The order matters: SetCurrentLanguage takes up the stored value, and OnEnable then
            // writes the text for whatever language is current.
            ArchiveModule.Set(ArchiveCatalogueDefine.CurrentLanguage, stored);
            Localization.SetCurrentLanguage();
            text.Node.GetComponent<WidgetLocalization>()!.OnEnable();
        });

        Assert.Equal(stored, game.Read(() => Localization.CurrentLanguage));
        Assert.Equal(described, game.Read(() => LocalizationConfig.GetLanguageDescByKey(Key)));
        Assert.Equal(widgetText, text.Content);
    }

    [Theory]
    [InlineData("zh", "好的")]
    [InlineData("en", "OK")]
    public void Without_a_stored_language_the_device_language_is_used(string device, string expected)
    {
        using var game = new TestGame(staysInLoading: true, language: device);
        WaitForTexts(game);

        Assert.Equal(expected, game.Read(() => LocalizationConfig.GetLanguageDescByKey(Key)));
    }

    [Fact]
    public void A_missing_key_gives_an_empty_text_and_leaves_a_widget_as_authored_with_one_error_each()
    {
        using var game = new TestGame(staysInLoading: true);
        WaitForTexts(game);
        var text = LocalizedWidget("no_such_key");
        // One direct lookup and one OnEnable should leave one log entry of each wording. If the
        // widget also went through the logging lookup, the first wording would appear twice.
        var described = game.Read(() => LocalizationConfig.GetLanguageDescByKey("no_such_key"));
        game.Do(() => text.Node.GetComponent<WidgetLocalization>()!.OnEnable());

        Assert.Equal("", described);
        Assert.Equal("authored", text.Content);
        Assert.Single(Occurrences(game.Log, "localization key no_such_keydoes not exist!"));
        Assert.Single(Occurrences(game.Log, "LocalizationConfig ====> no_such_key <==== does not exist."));
    }

    [Fact]
    public void A_widget_localizes_itself_on_its_first_frame_and_again_when_enabled()
    {
        using var game = new TestGame(staysInLoading: true, language: "zh");
        WaitForTexts(game);
        var text = LocalizedWidget(Key);
        var widget = text.Node.GetComponent<WidgetLocalization>()!;
        // The first Update localizes the widget and marks it started. The second one below must
        // leave "changed" alone, and only OnEnable writes the text again.
        game.Do(() => widget.Update(0f));
        Assert.True(widget.Started);
        Assert.Equal("好的", text.Content);

        text.Content = "changed";
        game.Do(() => widget.Update(0f));
        Assert.Equal("changed", text.Content);
        game.Do(widget.OnEnable);
        Assert.Equal("好的", text.Content);
    }

    /// <summary>
    /// A widget is localized only if it is enabled and its node and all parents are shown. Row two
    /// hides just the panel, so the deep label stays "authored" while the root changes; row four
    /// hides the root and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "好的", "好的", "authored")]
    [InlineData(true, false, true, "好的", "authored", "authored")]
    [InlineData(true, true, false, "好的", "好的", "authored")]
    [InlineData(false, true, true, "authored", "authored", "authored")]
    public void A_screen_localizes_the_widgets_shown_in_its_whole_tree(bool rootShown, bool panelShown, bool deepEnabled, string rootText, string deepText, string hiddenText)
    {
        using var game = new TestGame(staysInLoading: true, language: "zh");
        WaitForTexts(game);
        var root = LocalizedWidget(Key);
        // The tree is root > Panel > Row > deep label, with the hidden label directly under Panel.
        var panel = root.Node.CreateChild("Panel");
        var deep = LocalizedWidget(Key);
        deep.Node.SetParent(panel.CreateChild("Row"));
        deep.Node.GetComponent<WidgetLocalization>()!.Enabled = deepEnabled;
        var hidden = LocalizedWidget(Key);
        hidden.Node.SetParent(panel);
        hidden.Node.SetActive(false);
        root.Node.SetActive(rootShown);
        panel.SetActive(panelShown);

        game.Do(() => WidgetLocalization.LocalizeTree(root.Node));

        Assert.Equal(rootText, root.Content);
        // A disabled widget overrides the row's deepText: row three says "好的" but "authored" is
        // expected.
        Assert.Equal(deepEnabled ? deepText : "authored", deep.Content);
        Assert.Equal(hiddenText, hidden.Content);
    }

    /// <summary>
    /// Runs the game until the `ui_ok` row exists and fails with its own message otherwise. Without
    /// this wait a widget would find no row and keep its text.
    /// </summary>
    private static void WaitForTexts(TestGame game) =>
        Assert.True(game.Runner.RunUntil(() => game.Read(() => LocalizationConfig.GetDataByKey(Key)) != null, 20), "the texts never loaded");

    /// <summary>
    /// The node gets no parent, so the tests call Update and OnEnable by hand.
    /// </summary>
    private static EngineText LocalizedWidget(string key)
    {
        var node = new Node("Label");
        var text = node.AddComponent<EngineText>();
        text.Content = "authored";
        node.AddComponent(new WidgetLocalization { Key = key });
        return text;
    }

    /// <summary>
    /// Yields the start of each match, moving on by one character, so overlapping matches count
    /// too: "aa" in "aaa" gives 0 and 1. A match on the last character is fine, because IndexOf
    /// accepts a start equal to the length.
    /// </summary>
    private static IEnumerable<int> Occurrences(string log, string text)
    {
        for (var index = log.IndexOf(text, StringComparison.Ordinal); index >= 0; index = log.IndexOf(text, index + 1, StringComparison.Ordinal))
        {
            yield return index;
        }
    }
}
