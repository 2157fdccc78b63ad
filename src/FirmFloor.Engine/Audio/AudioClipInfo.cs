namespace FirmFloor.Engine.Audio;

/// <summary>The shape of a clip's sound data.</summary>
/// <param name="Channels">Interleaved channels.</param>
/// <param name="SampleRate">Samples per second per channel.</param>
/// <param name="SampleFrames">Samples per channel.</param>
public readonly record struct AudioClipInfo(int Channels, int SampleRate, long SampleFrames)
{
    /// <summary>Length in seconds.</summary>
    public float LengthSeconds => SampleRate <= 0 ? 0f : (float)SampleFrames / SampleRate;

    /// <summary>Reads the shape of a QOA or PCM WAV file; false when the data is neither.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out AudioClipInfo info) =>
        QoaFile.TryReadInfo(data, out info) || WavInfo.TryRead(data, out info);
}
