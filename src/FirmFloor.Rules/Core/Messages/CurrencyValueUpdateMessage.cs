/*
 * Carries one currency and its new balance to listeners: Assemble fills both fields, the read-only
 * properties expose them, and Reset clears them.
 */
using FirmFloor.Rules.Office;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>A currency balance changed.</summary>
public sealed class CurrencyValueUpdateMessage : GameMessage
{
    private CurrencyDefine _currencyDefine;
    private double _currencyValue;

    /// <summary>The currency.</summary>
    public CurrencyDefine CurrencyDefine => _currencyDefine;

    /// <summary>The new balance.</summary>
    public double CurrencyValue => _currencyValue;

    /// <summary>Sets every field.</summary>
    public CurrencyValueUpdateMessage Assemble(CurrencyDefine currencyDefine, double currencyValue)
    {
        _currencyDefine = currencyDefine;
        _currencyValue = currencyValue;
        // Returns this same instance, so a caller can fill and pass it on in one expression.
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _currencyDefine = default;
        // A cleared message reads like a real balance of 0, so values must be read before Reset.
        _currencyValue = 0;
    }
}
