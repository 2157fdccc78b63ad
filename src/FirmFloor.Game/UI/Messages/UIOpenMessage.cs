using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Messages;

/// <summary>A screen has opened; sent through the UI module at the end of opening.</summary>
public sealed class UIOpenMessage : GameMessage
{
    private BaseUI? _ui;

    /// <summary>The screen.</summary>
    public BaseUI? UI => _ui;

    /// <summary>Sets every field.</summary>
    public UIOpenMessage Assemble(BaseUI ui)
    {
        _ui = ui;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => _ui = null;
}
