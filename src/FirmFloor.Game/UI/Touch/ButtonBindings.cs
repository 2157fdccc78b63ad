using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Rules.Core.Input;

namespace FirmFloor.Game.UI.Touch;

/// <summary>The click handlers a screen control put on its buttons, so its deinit can take every one off again.</summary>
public sealed class ButtonBindings
{
    private readonly List<(Node Node, Action Handler)> _bound = [];

    /// <summary>Calls <paramref name="handler"/> on clicks of <paramref name="node"/>; a missing node binds nothing.</summary>
    public void Bind(Node? node, Action handler)
    {
        if (node == null)
        {
            return;
        }

        UINodeTouch.Of(node).AddButtonClicked(handler);
        _bound.Add((node, handler));
    }

    /// <summary>Calls <paramref name="handler"/> on clicks of <paramref name="node"/> without the click sound.</summary>
    public void BindSilent(Node? node, Action handler)
    {
        Bind(node, handler);
        ButtonSoundEffect.Silence(node);
    }

    /// <summary>Takes every bound handler off its button.</summary>
    public void UnbindAll()
    {
        foreach (var (node, handler) in _bound)
        {
            UINodeTouch.Of(node).RemoveButtonClicked(handler);
        }

        _bound.Clear();
    }
}
