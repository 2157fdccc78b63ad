namespace FirmFloor.Game.Platform.Bridge;

/// <summary>
/// The global listener volume the native layer silences while an ad plays; the sound player listens for changes and
/// tells whether the player muted the game (then the volume is not restored).
/// </summary>
public sealed class NativeAudio
{
    private float _volume = 1f;

    /// <summary>The current game's audio state; created on first use.</summary>
    public static NativeAudio? Current => ContextInstance.GetOrCreate(() => new NativeAudio());

    /// <summary>The global listener volume, 0 to 1.</summary>
    public float ListenerVolume => _volume;

    /// <summary>Tells whether the sound player is muted; unset means not muted.</summary>
    public Func<bool>? IsMuted { get; set; }

    /// <summary>Raised with the new volume when it changes.</summary>
    public event Action<float>? VolumeChanged;

    /// <summary>Sets the listener volume.</summary>
    public void SetVolume(float volume)
    {
        if (Math.Abs(volume - _volume) < float.Epsilon)
        {
            return;
        }

        _volume = volume;
        VolumeChanged?.Invoke(volume);
    }

    /// <summary>Restores full volume unless the player muted the game.</summary>
    public void RestoreUnlessMuted()
    {
        if (IsMuted?.Invoke() != true)
        {
            SetVolume(1f);
        }
    }
}
