using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Coffee;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// The cups waiting in the coffee machine, as a cup and the count beside it in a balloon that grows with the count;
/// follows the machine's output and opens the coffee screen on a tap.
/// </summary>
public sealed class CoffeeProfitBubble : BaseBubble
{
    // The balloon's inside margin, the gap between cup and count and the tail under the body, in world units.
    private const float Padding = 0.22f;
    private const float Gap = 0.1f;
    private const float TailHeight = 0.2f;
    private const float BodyHeight = 1.1f;

    private SpriteRenderer? _bg;
    private SpriteRenderer? _icon;
    private WorldText? _text;
    private PickArea? _pickArea;
    private bool _isListening;
    private int _shownCups = -1;

    /// <summary>The number as shown.</summary>
    public string ShownText => _text?.Content ?? string.Empty;

    /// <summary>The balloon's area in the world (X, Y its lower-left corner), or null before the tree is made.</summary>
    public RectF? BalloonRect => _bg is { } bg ? Area(bg.Node.WorldPosition, bg.Size, new Vector2(0.5f, 0.5f)) : null;

    /// <summary>The cup's area in the world, or null before the tree is made.</summary>
    public RectF? CupRect => _icon is { Sprite: { } sprite } icon ? Area(icon.Node.WorldPosition, IconSize(icon), sprite.Pivot) : null;

    /// <summary>The count's area in the world as laid out, or null before the tree is made.</summary>
    public RectF? CountRect
    {
        get
        {
            if (_text is null)
            {
                return null;
            }

            var size = _text.GetPreferredSize(EmployeeSpeechBubble.TextMeasurer);
            var centre = _text.Node.WorldPosition;
            return new RectF(centre.X - (_text.Width / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        }
    }

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(CoffeeProfitBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _bg = Root?.FindChild("Bg")?.GetComponent<SpriteRenderer>();
        _icon = Root?.FindChild("Icon")?.GetComponent<SpriteRenderer>();
        _text = Root?.FindChild("Text")?.GetComponent<WorldText>();
        _pickArea = Root?.GetComponent<PickArea>();
        if (_text != null)
        {
            _text.Content = info.BubbleContent;
            _shownCups = int.TryParse(info.BubbleContent, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cups) ? cups : -1;
            Adapt();
        }

        if (!_isListening)
        {
            _isListening = true;
            CoffeeModule.AddMsgListener<CoffeeUpdateMessage>(OnCoffeeUpdate);
        }
    }

    /// <inheritdoc />
    public override void Hide()
    {
        base.Hide();
        if (_isListening)
        {
            _isListening = false;
            CoffeeModule.RemoveMsgListener<CoffeeUpdateMessage>(OnCoffeeUpdate);
        }
    }

    /// <summary>
    /// Follows the machine every frame as well: the coffee made while the game was away arrives without an update
    /// message, and the next one may be a minute later.
    /// </summary>
    public override bool LateUpdate(float deltaSeconds)
    {
        if (!base.LateUpdate(deltaSeconds))
        {
            return false;
        }

        if (_text != null && CoffeeModule.CoffeeHaveMade != _shownCups)
        {
            ShowCups();
        }

        return true;
    }

    /// <inheritdoc />
    public override void OnClickSelf()
    {
        base.OnClickSelf();
        PresentationLinks.Current?.OpenCoffeeUI?.Invoke();
    }

    private void OnCoffeeUpdate(CoffeeUpdateMessage msg) => ShowCups();

    private void ShowCups()
    {
        if (_text != null)
        {
            _shownCups = CoffeeModule.CoffeeHaveMade;
            _text.Content = _shownCups.ToString(CultureInfo.InvariantCulture);
            Adapt();
        }
    }

    // The cup on the left and the count on its right, side by side, so neither is drawn over the other.
    private void Adapt()
    {
        if (_text is null || _bg is null)
        {
            return;
        }

        var count = _text.GetPreferredSize(EmployeeSpeechBubble.TextMeasurer);
        var cup = _icon is null ? Vector2.Zero : IconSize(_icon);
        var width = Padding + cup.X + Gap + count.X + Padding;
        var height = BodyHeight + TailHeight;
        var middle = TailHeight + (BodyHeight / 2);
        var left = -width / 2;
        _bg.Node.LocalScale = Vector2.One;
        _bg.Size = new Vector2(width, height);
        _bg.Node.LocalPosition = new Vector3(0, height / 2, 0);
        if (_icon is { Sprite: { } sprite })
        {
            _icon.Node.LocalPosition = new Vector3(left + Padding + (cup.X * sprite.Pivot.X), middle - (cup.Y / 2) + (cup.Y * sprite.Pivot.Y), 0);
        }

        _text.Width = count.X;
        _text.Height = count.Y;
        _text.Node.LocalPosition = new Vector3(left + Padding + cup.X + Gap + (count.X / 2), middle, 0);
        if (_pickArea != null)
        {
            _pickArea.Size = _bg.Size;
            _pickArea.Offset = new Vector2(0, height / 2);
        }
    }

    private static Vector2 IconSize(SpriteRenderer icon) => icon.DrawnSize * icon.Node.LocalScale;

    private static RectF Area(Vector3 anchor, Vector2 size, Vector2 pivot) =>
        new(anchor.X - (size.X * pivot.X), anchor.Y - (size.Y * pivot.Y), size.X, size.Y);
}
