namespace FirmFloor.Engine.Audio;

/// <summary>
/// Hands a decoded clip to a streaming voice, one buffer of any size at a time. A looping clip continues from its first
/// frame in the same buffer that holds its last, so the seam is exact to the sample; a clip played once is followed
/// by silence, and the feeder tells when the buffers holding the clip have been heard.
/// </summary>
public sealed class PcmFeeder
{
    private readonly short[] _samples;
    private readonly int _frames;
    private int _fills;
    private bool _lastFillSounded;
    private bool _ended;

    /// <summary>A feeder over interleaved 16-bit <paramref name="samples"/> of <paramref name="channels"/> channels.</summary>
    public PcmFeeder(short[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        _samples = samples;
        Channels = channels;
        _frames = samples.Length / channels;
    }

    /// <summary>Interleaved channels per frame.</summary>
    public int Channels { get; }

    /// <summary>The next frame a fill starts with.</summary>
    public int Position { get; private set; }

    /// <summary>Wrap to the first frame at the end; read at every fill, so turning it off ends the current pass.</summary>
    public bool Loop { get; set; }

    /// <summary>True once the buffer holding the clip's last frame has been played out (never while looping).</summary>
    public bool HasEnded => _ended;

    /// <summary>Back to the first frame, nothing in flight.</summary>
    public void Rewind()
    {
        Position = 0;
        _fills = 0;
        _lastFillSounded = false;
        _ended = false;
    }

    /// <summary>
    /// Fills <paramref name="buffer"/> (whole frames) with the next frames, wrapping or padding with silence at the
    /// end. A voice asks for the next buffer once it has taken the last one (a double-buffered voice asks twice to
    /// start), so the clip has ended when a buffer is asked for after one that held none of it.
    /// </summary>
    public void Fill(Span<short> buffer)
    {
        if (buffer.Length % Channels != 0)
        {
            throw new ArgumentException($"A buffer of {buffer.Length} samples does not hold whole frames of {Channels} channels.", nameof(buffer));
        }

        var written = 0;
        var sounded = false;
        while (written < buffer.Length && _frames > 0 && (Position < _frames || Loop))
        {
            if (Position >= _frames)
            {
                Position = 0;
            }

            var count = Math.Min(buffer.Length - written, (_frames - Position) * Channels);
            _samples.AsSpan(Position * Channels, count).CopyTo(buffer[written..]);
            written += count;
            Position += count / Channels;
            sounded = true;
        }

        buffer[written..].Clear();
        _ended |= _fills >= 2 && !_lastFillSounded;
        _lastFillSounded = sounded;
        _fills++;
    }
}
