using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Rules.Core.Input;

namespace FirmFloor.Game.UI.Touch;

/// <summary>
/// Lets the game's pointer listeners hear a UI node: presses, releases and clicks of the node reach its
/// <see cref="EventTriggerListener"/>, and its <see cref="Engine.UI.Button"/> is offered as the node's button widget.
/// Drags need <see cref="UINodeDragRelay"/> as well, added only for drag listeners, so a node does not take drags
/// from a scrolling parent for nothing.
/// </summary>
public sealed class UINodeTouch : Component, ITouchNode, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private ButtonWidget? _button;

    /// <inheritdoc />
    public EventTriggerListener? TouchListener { get; set; }

    /// <inheritdoc />
    public IButtonWidget? Button
    {
        get
        {
            if (_button == null && IsAttached && Node.GetComponent<Engine.UI.Button>() is { } button)
            {
                _button = new ButtonWidget(button);
            }

            return _button;
        }
    }

    /// <summary>The node's touch adapter, added on first use; null for a missing node.</summary>
    public static UINodeTouch? Of(Node? node) =>
        node == null ? null : node.GetComponent<UINodeTouch>() ?? node.AddComponent(new UINodeTouch());

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => Fire(EventTriggerListener.Kind.Down, data);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => Fire(EventTriggerListener.Kind.Up, data);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData data) => Fire(EventTriggerListener.Kind.Click, data);

    internal void Fire(EventTriggerListener.Kind kind, PointerEventData data) =>
        TouchListener?.Fire(kind, new TouchEvent(data.Position, 0, data.Delta));

    // Every button a screen binds clicks: the sound is hooked here once rather than in each handler.
    private sealed class ButtonWidget(Engine.UI.Button button) : IButtonWidget
    {
        public void AddClickListener(Action action)
        {
            ButtonSoundEffect.Ensure(button.Node);
            button.Clicked += action;
        }

        public void RemoveClickListener(Action action) => button.Clicked -= action;
    }
}
