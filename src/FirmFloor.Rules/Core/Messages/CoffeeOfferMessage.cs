namespace FirmFloor.Rules.Core.Messages;

/// <summary>The cups waiting in the coffee machine are offered to the player, or the offer is withdrawn.</summary>
public sealed class CoffeeOfferMessage : GameMessage
{
    private bool _isOffered;
    private int _cups;

    /// <summary>True while the cups are on offer.</summary>
    public bool IsOffered => _isOffered;

    /// <summary>The cups in the machine.</summary>
    public int Cups => _cups;

    /// <summary>Sets every field.</summary>
    public CoffeeOfferMessage Assemble(bool isOffered, int cups)
    {
        _isOffered = isOffered;
        _cups = cups;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _isOffered = false;
        _cups = 0;
    }
}
