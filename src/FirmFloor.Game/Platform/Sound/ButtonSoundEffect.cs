using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.App;
using FirmFloor.Game.Sound;

namespace FirmFloor.Game.Platform.Sound;

/// <summary>
/// The click sound of a button, in one place for every button of the game: the touch binding adds it to each button a
/// screen binds (as <see cref="ButtonType.Click"/>, the interface "ButtonClick"), and it plays before the button's
/// own handlers. A prefab may carry it with <see cref="ButtonType.Nomal"/> (the 2D player's "Common:button") or
/// <see cref="ButtonType.Silent"/> for a button that makes no sound.
/// </summary>
public sealed class ButtonSoundEffect : Component
{
    /// <summary>The clip address of the interface click.</summary>
    public const string ButtonClick = "ButtonClick";

    /// <summary>The effect key of the 2D player's click.</summary>
    public const string CommonButton = "Common:button";

    private Button? _button;

    /// <summary>The kind of control.</summary>
    public UiType uiType { get; set; } = UiType.Button;

    /// <summary>Which sound.</summary>
    public ButtonType MusicType { get; set; } = ButtonType.Nomal;

    /// <summary>The node's click sound, added as the interface click when it has none yet; null for a missing node.</summary>
    public static ButtonSoundEffect? Ensure(Node? node)
    {
        if (node == null)
        {
            return null;
        }

        return node.GetComponent<ButtonSoundEffect>() ?? node.AddComponent(new ButtonSoundEffect { MusicType = ButtonType.Click });
    }

    /// <summary>Makes the button silent (buttons the game gives no sound).</summary>
    public static void Silence(Node? node)
    {
        if (Ensure(node) is { } effect)
        {
            effect.MusicType = ButtonType.Silent;
        }
    }

    /// <summary>Plays the sound for one click.</summary>
    public void OnClick()
    {
        switch (MusicType)
        {
            case ButtonType.Nomal when Voice.GetVoice():
                Common.PlaySoundEffect(CommonButton);
                break;
            case ButtonType.Click:
                SoundModule.PlaySound(ButtonClick);
                break;
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        MusicType = (ButtonType)fields.GetInt("musicType", 0);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields) => fields.Set("musicType", (int)MusicType);

    /// <inheritdoc />
    protected override void OnAttached()
    {
        _button = Node.GetComponent<Button>();
        if (_button != null)
        {
            _button.Clicked += OnClick;
        }
    }

    /// <inheritdoc />
    protected override void OnDetached()
    {
        if (_button != null)
        {
            _button.Clicked -= OnClick;
            _button = null;
        }
    }
}
