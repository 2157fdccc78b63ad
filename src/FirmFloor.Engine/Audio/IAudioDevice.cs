namespace FirmFloor.Engine.Audio;

/// <summary>
/// The sound output the host offers: clips made from file bytes (QOA or WAV), sources that play them, and one
/// listener volume. A device without sound hardware behaves the same and stays silent.
/// </summary>
public interface IAudioDevice
{
    /// <summary>True when sound really reaches a speaker.</summary>
    bool IsAvailable { get; }

    /// <summary>The listener's volume, 0 … 1, applied on top of every source.</summary>
    float MasterVolume { get; set; }

    /// <summary>Makes a clip from a file's bytes; null and why when the data is not a sound the device can play.</summary>
    IAudioClip? LoadClip(string name, byte[] data, out string error);

    /// <summary>A new stopped source with no clip.</summary>
    IAudioSource CreateSource();

    /// <summary>Feeds streamed clips and advances playback state; the host calls it once per frame.</summary>
    void Update();
}
