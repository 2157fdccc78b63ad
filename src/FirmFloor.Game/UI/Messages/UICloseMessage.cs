using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Messages;

/// <summary>A screen is closing; sent through the UI module at the start of closing.</summary>
public sealed class UICloseMessage : GameMessage
{
    private BaseUI? _ui;

    /// <summary>The screen.</summary>
    public BaseUI? UI => _ui;

    /// <summary>Sets every field.</summary>
    public UICloseMessage Assemble(BaseUI ui)
    {
        _ui = ui;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _ui = null;
}
