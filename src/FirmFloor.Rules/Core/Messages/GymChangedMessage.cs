using FirmFloor.Rules.Office.Buildings;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>The gym changed: what the floor is to show of it.</summary>
public sealed class GymChangedMessage : GameMessage
{
    private GymAppearance? _appearance;

    /// <summary>The gym as it is to be shown.</summary>
    public GymAppearance? Appearance => _appearance;

    /// <summary>Sets every field.</summary>
    public GymChangedMessage Assemble(GymAppearance? appearance)
    {
        _appearance = appearance;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _appearance = null;
    }
}
