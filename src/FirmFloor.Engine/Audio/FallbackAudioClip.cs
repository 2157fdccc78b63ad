namespace FirmFloor.Engine.Audio;

/// <summary>A clip of a <see cref="FallbackAudioDevice"/>: the device's clip now, a silent one of the same length after the switch.</summary>
internal sealed class FallbackAudioClip(IAudioClip inner) : IAudioClip
{
    public IAudioClip Inner { get; private set; } = inner;

    public string Name { get; } = inner.Name;

    public float LengthSeconds { get; } = inner.LengthSeconds;

    public bool IsLoaded { get; private set; } = true;

    /// <summary>Unwraps a clip for the device now in use; a clip from elsewhere is handed on as it is.</summary>
    public static IAudioClip? InnerOf(IAudioClip? clip) => clip is FallbackAudioClip wrapped ? wrapped.Inner : clip;

    /// <summary>The same clip on <paramref name="silent"/>; the old device frees its own.</summary>
    public void MoveTo(HeadlessAudioDevice silent)
    {
        Inner = silent.MakeClip(Name, LengthSeconds);
        if (!IsLoaded)
        {
            Inner.Dispose();
        }
    }

    public void Dispose()
    {
        IsLoaded = false;
        Inner.Dispose();
    }
}
