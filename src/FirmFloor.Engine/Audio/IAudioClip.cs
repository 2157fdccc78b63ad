namespace FirmFloor.Engine.Audio;

/// <summary>Decoded (or streamable) sound data. Disposing it stops and detaches every source that uses it.</summary>
public interface IAudioClip : IDisposable
{
    /// <summary>The name it was loaded under.</summary>
    string Name { get; }

    /// <summary>Length in seconds.</summary>
    float LengthSeconds { get; }

    /// <summary>False once disposed.</summary>
    bool IsLoaded { get; }
}
