using System.Globalization;
using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Coffee;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The cups waiting in the coffee machine; follows the machine's output and opens the coffee screen on a tap.</summary>
public sealed class CoffeeProfitBubble : BaseBubble
{
    private WorldText? _text;
    private bool _isListening;

    /// <summary>The number as shown.</summary>
    public string ShownText => _text?.Content ?? string.Empty;

    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(CoffeeProfitBubble);

    /// <inheritdoc />
    public override void Init(BubbleAssembleInfo info)
    {
        base.Init(info);
        _text = Root?.FindChild("Text")?.GetComponent<WorldText>();
        if (_text != null)
        {
            _text.Content = info.BubbleContent;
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

    /// <inheritdoc />
    public override void OnClickSelf()
    {
        base.OnClickSelf();
        PresentationLinks.Current?.OpenCoffeeUI?.Invoke();
    }

    private void OnCoffeeUpdate(CoffeeUpdateMessage msg)
    {
        if (_text != null)
        {
            _text.Content = CoffeeModule.CoffeeHaveMade.ToString(CultureInfo.InvariantCulture);
        }
    }
}
