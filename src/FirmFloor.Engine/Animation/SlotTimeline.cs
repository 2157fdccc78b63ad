namespace FirmFloor.Engine.Animation;

/// <summary>Attachment switches of one slot in one clip; before the first key the slot keeps its setup attachment.</summary>
/// <param name="SlotIndex">The slot.</param>
/// <param name="Keys">Keys in ascending time.</param>
public sealed record SlotTimeline(int SlotIndex, IReadOnlyList<AttachmentKey> Keys)
{
    /// <summary>The attachment shown at <paramref name="time"/>.</summary>
    public string? Apply(string? setup, float time)
    {
        var current = setup;
        foreach (var key in Keys)
        {
            if (key.Time > time)
            {
                break;
            }

            current = key.Attachment;
        }

        return current;
    }
}
