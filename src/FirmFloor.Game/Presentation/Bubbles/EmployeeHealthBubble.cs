namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>The health gained in the gym.</summary>
public sealed class EmployeeHealthBubble : FloatNumberBubble
{
    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(EmployeeHealthBubble);
}
