namespace FirmFloor.Engine.Audio;

/// <summary>One voice: plays its clip, looping or once, at its own volume, pitch and pan.</summary>
public interface IAudioSource : IDisposable
{
    /// <summary>The clip played by <see cref="Play"/>; setting it stops the source.</summary>
    IAudioClip? Clip { get; set; }

    /// <summary>Start over at the end of the clip.</summary>
    bool Loop { get; set; }

    /// <summary>Volume, 0 … 1.</summary>
    float Volume { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    bool Mute { get; set; }

    /// <summary>Playback speed and pitch factor, 1 = as recorded.</summary>
    float Pitch { get; set; }

    /// <summary>Stereo position, −1 left … 1 right.</summary>
    float Pan { get; set; }

    /// <summary>True while the clip is sounding (not paused, not finished).</summary>
    bool IsPlaying { get; }

    /// <summary>True while paused by <see cref="Pause"/>.</summary>
    bool IsPaused { get; }

    /// <summary>Starts the clip from its beginning.</summary>
    void Play();

    /// <summary>Stops and rewinds.</summary>
    void Stop();

    /// <summary>Holds the clip where it is.</summary>
    void Pause();

    /// <summary>Continues a paused clip.</summary>
    void UnPause();

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at <paramref name="volume"/>.</summary>
    void PlayOneShot(IAudioClip clip, float volume);
}
