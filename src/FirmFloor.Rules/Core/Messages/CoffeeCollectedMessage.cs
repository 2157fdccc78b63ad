namespace FirmFloor.Rules.Core.Messages;

/// <summary>The player collected the coffee machine's cups; sent on the coffee module's dispatcher.</summary>
public sealed class CoffeeCollectedMessage : GameMessage
{
    private int _cups;

    /// <summary>The cups credited.</summary>
    public int Cups => _cups;

    /// <summary>Sets every field.</summary>
    public CoffeeCollectedMessage Assemble(int cups)
    {
        _cups = cups;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _cups = 0;
}
