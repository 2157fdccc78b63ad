using FirmFloor.Engine.Audio;

namespace FirmFloor.Game.Platform.Sound;

/// <summary>One effect voice of the 2D player.</summary>
public sealed class PlayingEffectInfo(IAudioSource source, SoundBaseInfo soundInfo, bool isInPool)
{
    /// <summary>The voice.</summary>
    public IAudioSource Source { get; } = source;

    /// <summary>Real seconds since start-up when its last sound started.</summary>
    public float StartTime { get; set; }

    /// <summary>One of the kept voices, never destroyed.</summary>
    public bool IsInPool { get; } = isInPool;

    /// <summary>The id of its current sound.</summary>
    public int KeyEffectId { get; set; }

    /// <summary>Paused by the player.</summary>
    public bool IsPause { get; set; }

    /// <summary>The description the voice was created with.</summary>
    public SoundBaseInfo SoundInfo { get; set; } = soundInfo;

    /// <summary>A volume fade in progress, or null.</summary>
    internal SoundFade? Fade { get; set; }

    /// <summary>Seconds left before a delayed start, or 0.</summary>
    internal float StartDelay { get; set; }
}
