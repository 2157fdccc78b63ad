namespace FirmFloor.Engine.Audio;

/// <summary>A clip of the headless device: a name and a length.</summary>
internal sealed class HeadlessAudioClip(string name, float lengthSeconds) : IAudioClip
{
    public string Name { get; } = name;

    public float LengthSeconds { get; } = lengthSeconds;

    public bool IsLoaded { get; private set; } = true;

    public void Dispose() => IsLoaded = false;
}
