using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// A clickable widget: <see cref="Clicked"/> fires when a press and its release land on the button while it
/// and its canvas groups are interactable. The graphic on the same node is tinted while the pointer is over it,
/// pressed or disabled.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _held;
    private bool _hovered;

    /// <summary>The tint while the pointer is over the button.</summary>
    public Rgba HoverTint { get; set; } = new(232, 240, 255);

    /// <summary>True while the pointer is over the button.</summary>
    public bool IsHovered => _hovered;

    /// <summary>When false the button ignores the pointer and looks disabled.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tint while held.</summary>
    public Rgba PressedTint { get; set; } = new(200, 200, 200);

    /// <summary>The tint while not interactable.</summary>
    public Rgba DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>Raised on every click; a handler added twice runs twice.</summary>
    public event Action? Clicked;

    /// <summary>True when the button and every enclosing canvas group allow interaction.</summary>
    public bool IsInteractable => Interactable && IsAttached && CanvasGroup.AllowsInteraction(Node);

    /// <summary>Raises <see cref="Clicked"/> as a click would, when interactable.</summary>
    public void Click()
    {
        if (IsInteractable)
        {
            Clicked?.Invoke();
        }
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => _held = IsInteractable;

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData data) => _held = false;

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData data) => Click();

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData data) => _hovered = true;

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        _held = false;
    }

    /// <inheritdoc />
    public override void LateUpdate(float deltaSeconds)
    {
        var tint = !IsInteractable ? DisabledTint : _held ? PressedTint : _hovered ? HoverTint : Rgba.White;
        var components = Node.Components;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Graphic graphic)
            {
                graphic.StateTint = tint;
            }
        }
    }

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields) => Interactable = fields.GetBool("interactable", true);

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields) => fields.Set("interactable", Interactable);
}
