using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Texts;

/// <summary>
/// Shows the localized text of <see cref="Key"/> on the text widget of its node: when first started and again
/// whenever its screen is shown. Only Chinese, Chinese (Simplified) and English replace the authored text.
/// </summary>
public sealed class WidgetLocalization : Component
{
    private bool _started;

    /// <summary>The localization key.</summary>
    public string Key { get; set; } = "";

    /// <summary>True once localized the first time.</summary>
    public bool Started => _started;

    /// <summary>Localizes every widget of a tree that is shown: how a screen re-localizes itself when it opens.</summary>
    public static void LocalizeTree(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.ActiveInHierarchy)
        {
            LocalizeShown(root);
        }
    }

    // Walked by index, node before children as before: a screen opening walks hundreds of nodes, and the
    // iterators allocated per node. A hidden node's whole subtree is hidden, so it is skipped.
    private static void LocalizeShown(Node node)
    {
        var components = node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is WidgetLocalization { Enabled: true } widget)
            {
                widget.OnEnable();
            }
        }

        var children = node.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (children[index].ActiveSelf)
            {
                LocalizeShown(children[index]);
            }
        }
    }

    /// <summary>The widget is enabled: it starts, or localizes again.</summary>
    public void OnEnable()
    {
        _started = true;
        OnLocalize();
    }

    /// <summary>Starts a widget shown outside any screen (in a scene) on its first frame.</summary>
    public override void Update(float deltaSeconds)
    {
        if (!_started)
        {
            OnEnable();
        }
    }

    /// <summary>Puts the key's text of the current language on the text widget.</summary>
    public void OnLocalize()
    {
        if (Key.Length == 0)
        {
            return;
        }

        var row = LocalizationConfig.GetDataByKey(Key);
        if (row == null)
        {
            LogModule.Error("LocalizationConfig ====> " + Key + " <==== does not exist.");
            return;
        }

        var text = Localization.CurrentLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => row.Chinese,
            SystemLanguage.English => row.English,
            _ => "",
        };
        if (text.Length > 0 && Node.GetComponent<EngineText>() is { } widget)
        {
            widget.Content = text;
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields) => Key = fields.GetString("key");

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields) => fields.Set("key", Key);
}
