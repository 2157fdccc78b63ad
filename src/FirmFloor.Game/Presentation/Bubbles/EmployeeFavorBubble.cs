namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The mood gained in the rest room.</summary>
public sealed class EmployeeFavorBubble : FloatNumberBubble
{
    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(EmployeeFavorBubble);
}
