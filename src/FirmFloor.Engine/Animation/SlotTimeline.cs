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
        // Indexed: every slot of every drawn figure asks this each frame, and the interface's enumerator is boxed.
        for (var index = 0; index < Keys.Count; index++)
        {
            if (Keys[index].Time > time)
            {
                break;
            }

            current = Keys[index].Attachment;
        }

        return current;
    }
}
