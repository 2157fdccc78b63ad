namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>An hour's produce (+) or a slack-off deduction (-) over a figure.</summary>
public sealed class EmployeeMoneyBubble : FloatNumberBubble
{
    /// <inheritdoc />
    public override string GetBubbleAddress() => nameof(EmployeeMoneyBubble);
}
