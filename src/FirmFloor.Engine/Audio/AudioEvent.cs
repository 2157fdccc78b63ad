namespace FirmFloor.Engine.Audio;

/// <summary>What a source did, as the headless device records it.</summary>
public enum AudioEventKind
{
    /// <summary>A clip started.</summary>
    Play,

    /// <summary>A clip was played once over the source.</summary>
    OneShot,

    /// <summary>The source was stopped.</summary>
    Stop,

    /// <summary>The source was paused.</summary>
    Pause,

    /// <summary>The source continued.</summary>
    Resume,

    /// <summary>The source's heard volume changed.</summary>
    Volume,
}

/// <summary>One recorded step of a source.</summary>
/// <param name="At">The clock's UTC time.</param>
/// <param name="SourceId">Which source (numbered from 1 in creation order).</param>
/// <param name="Clip">The clip's name, or "" without a clip.</param>
/// <param name="Kind">What happened.</param>
/// <param name="Volume">The volume heard from then on (source volume × listener volume, 0 when muted).</param>
public readonly record struct AudioEvent(DateTime At, int SourceId, string Clip, AudioEventKind Kind, float Volume);
