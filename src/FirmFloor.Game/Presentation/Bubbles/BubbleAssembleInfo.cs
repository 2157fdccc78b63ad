using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>What a caller wants a bubble to show. Borrowed from <see cref="BubbleAssembleInfoPool"/>; the bubble module returns it.</summary>
public sealed class BubbleAssembleInfo : ReusableObject
{
    /// <summary>The node the bubble follows; also how a caller's bubble is found again.</summary>
    public Node? Target { get; set; }

    /// <summary>The employee, cubicle or building the bubble belongs to.</summary>
    public int TargetId { get; set; }

    /// <summary>The text to show (what it means depends on the kind).</summary>
    public string BubbleContent { get; set; } = string.Empty;

    /// <summary>Seconds until the bubble hides itself; 0 or less keeps it until hidden.</summary>
    public float Duration { get; set; }

    /// <summary>Unused by this game; kept 0.</summary>
    public int EventId { get; set; }

    /// <summary>Sets every field.</summary>
    public BubbleAssembleInfo Assemble(Node? target, int targetId, float duration, string content, int eventId)
    {
        Target = target;
        TargetId = targetId;
        Duration = duration;
        BubbleContent = content;
        EventId = eventId;
        return this;
    }

    /// <inheritdoc />
    public override void Reset() => Assemble(null, 0, 0f, string.Empty, 0);
}
