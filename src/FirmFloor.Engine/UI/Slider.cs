using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.UI;

/// <summary>
/// A value between a minimum and a maximum shown by a fill node (its right anchor follows the value) and an
/// optional handle node; dragging across the slider's rectangle sets the value when interactable.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    private float _minValue;
    private float _maxValue = 1f;
    private float _value;

    /// <summary>The smallest value.</summary>
    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            Value = _value;
        }
    }

    /// <summary>The largest value.</summary>
    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Whether the pointer can change the value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Path from this node to the fill node, such as "Fill Area/Fill".</summary>
    public string FillPath { get; set; } = string.Empty;

    /// <summary>Path from this node to the handle node, or empty.</summary>
    public string HandlePath { get; set; } = string.Empty;

    /// <summary>Raised with the new value when it changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The value, clamped between the minimum and the maximum.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var low = MathF.Min(_minValue, _maxValue);
            var high = MathF.Max(_minValue, _maxValue);
            var clamped = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, low, high);
            if (clamped == _value)
            {
                return;
            }

            _value = clamped;
            UpdateVisuals();
            ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction from 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : (_value - _minValue) / (_maxValue - _minValue);
        set => Value = _minValue + ((_maxValue - _minValue) * Math.Clamp(value, 0f, 1f));
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData data) => SetFromPointer(data);

    /// <inheritdoc />
    public void OnDrag(PointerEventData data) => SetFromPointer(data);

    /// <inheritdoc />
    protected override void OnAttached() => UpdateVisuals();

    /// <summary>Keeps the fill and handle in step, also when they were added after the slider (as files are read).</summary>
    public override void LateUpdate(float deltaSeconds) => UpdateVisuals();

    /// <inheritdoc />
    public override void ReadFields(ComponentFields fields)
    {
        WholeNumbers = fields.GetBool("wholeNumbers");
        _minValue = fields.GetFloat("minValue", 0f);
        _maxValue = fields.GetFloat("maxValue", 1f);
        Interactable = fields.GetBool("interactable", true);
        FillPath = fields.GetString("fill");
        HandlePath = fields.GetString("handle");
        _value = float.NaN;
        Value = fields.GetFloat("value", _minValue);
    }

    /// <inheritdoc />
    public override void WriteFields(ComponentFields fields)
    {
        fields.Set("minValue", MinValue);
        fields.Set("maxValue", MaxValue);
        fields.Set("value", Value);
        fields.Set("wholeNumbers", WholeNumbers);
        fields.Set("interactable", Interactable);
        fields.Set("fill", FillPath);
        fields.Set("handle", HandlePath);
    }

    private void SetFromPointer(PointerEventData data)
    {
        if (!Interactable || !CanvasGroup.AllowsInteraction(Node) || Node.GetComponent<RectTransform>() is not { } rect || rect.ScreenRect.Width <= 0)
        {
            return;
        }

        NormalizedValue = (data.Position.X - rect.ScreenRect.X) / rect.ScreenRect.Width;
    }

    private void UpdateVisuals()
    {
        if (!IsAttached)
        {
            return;
        }

        var fraction = NormalizedValue;
        if (FillPath.Length > 0 && Node.Find(FillPath)?.GetComponent<RectTransform>() is { } fill)
        {
            fill.AnchorMin = fill.AnchorMin with { X = 0f };
            fill.AnchorMax = fill.AnchorMax with { X = fraction };
        }

        if (HandlePath.Length > 0 && Node.Find(HandlePath)?.GetComponent<RectTransform>() is { } handle)
        {
            handle.AnchorMin = handle.AnchorMin with { X = fraction };
            handle.AnchorMax = handle.AnchorMax with { X = fraction };
        }
    }
}
