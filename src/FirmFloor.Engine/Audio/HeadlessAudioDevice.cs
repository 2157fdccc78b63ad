using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Audio;

/// <summary>
/// A device without sound: clips keep their real lengths and sources play them out on the host's clock, so the
/// game behaves as with speakers. With <c>record</c> set it keeps every play, stop, pause and volume step (the
/// tests read <see cref="Events"/>); without, it is the silent fallback when no sound device exists.
/// </summary>
public sealed class HeadlessAudioDevice(IClock clock, bool record = true) : IAudioDevice
{
    private readonly List<AudioEvent> _events = [];
    private readonly List<HeadlessAudioSource> _sources = [];
    private float _masterVolume = 1f;

    /// <inheritdoc />
    public bool IsAvailable => false;

    /// <summary>Everything the sources did, in order (empty when not recording).</summary>
    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>The sources created so far, disposed ones included.</summary>
    public IReadOnlyList<IAudioSource> Sources => _sources;

    /// <inheritdoc />
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var source in _sources)
            {
                source.ReportVolume();
            }
        }
    }

    internal DateTime Now => clock.UtcNow;

    /// <inheritdoc />
    public IAudioClip? LoadClip(string name, byte[] data, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!AudioClipInfo.TryRead(data, out var info))
        {
            error = $"'{name}' is neither a QOA nor a PCM WAV file";
            return null;
        }

        error = string.Empty;
        return MakeClip(name, info.LengthSeconds);
    }

    /// <summary>A clip of this device with a known length (another device's clip carried over).</summary>
    internal IAudioClip MakeClip(string name, float lengthSeconds) => new HeadlessAudioClip(name, lengthSeconds);

    /// <inheritdoc />
    public IAudioSource CreateSource()
    {
        var source = new HeadlessAudioSource(this, _sources.Count + 1);
        _sources.Add(source);
        return source;
    }

    /// <inheritdoc />
    public void Update()
    {
    }

    /// <summary>The recorded plays (and one-shots) of clip <paramref name="clip"/>.</summary>
    public IEnumerable<AudioEvent> PlaysOf(string clip) =>
        _events.Where(e => e.Clip == clip && e.Kind is AudioEventKind.Play or AudioEventKind.OneShot);

    internal void Record(HeadlessAudioSource source, AudioEventKind kind, string? clip = null, float? volume = null)
    {
        if (record)
        {
            _events.Add(new AudioEvent(Now, source.Id, clip ?? source.Clip?.Name ?? "", kind, volume ?? source.HeardVolume));
        }
    }
}
