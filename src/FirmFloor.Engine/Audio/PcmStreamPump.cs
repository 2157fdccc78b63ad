namespace FirmFloor.Engine.Audio;

/// <summary>
/// A clip streamed to a voice that asks for frames itself, from the sound device's own thread, in whatever amounts
/// its period makes. The game thread starts, loops and watches it; the device thread pulls. Both sides meet under
/// one short lock, and the frames pulled are counted, so the game can tell how fast the device really plays.
/// </summary>
public sealed class PcmStreamPump
{
    private readonly Lock _gate = new();
    private readonly PcmFeeder _feeder;
    private long _framesPulled;

    /// <summary>A pump over interleaved 16-bit <paramref name="samples"/> of <paramref name="channels"/> channels.</summary>
    public PcmStreamPump(short[] samples, int channels) => _feeder = new PcmFeeder(samples, channels);

    /// <summary>Interleaved channels per frame.</summary>
    public int Channels => _feeder.Channels;

    /// <summary>True once the clip, played once, has been pulled to its end and past it.</summary>
    public bool HasEnded
    {
        get
        {
            lock (_gate)
            {
                return _feeder.HasEnded;
            }
        }
    }

    /// <summary>Back to the first frame with <paramref name="loop"/> set; frames pulled so far are forgotten.</summary>
    public void Restart(bool loop)
    {
        lock (_gate)
        {
            _feeder.Rewind();
            _feeder.Loop = loop;
            _framesPulled = 0;
        }
    }

    /// <summary>Wrap at the end or not, from the next pull on.</summary>
    public void SetLoop(bool loop)
    {
        lock (_gate)
        {
            _feeder.Loop = loop;
        }
    }

    /// <summary>The frames the device pulled since the last call.</summary>
    public long TakeFramesPulled()
    {
        lock (_gate)
        {
            var pulled = _framesPulled;
            _framesPulled = 0;
            return pulled;
        }
    }

    /// <summary>Fills <paramref name="buffer"/> (whole frames) for the device: called on the device's thread.</summary>
    public void Pull(Span<short> buffer)
    {
        lock (_gate)
        {
            _feeder.Fill(buffer);
            _framesPulled += buffer.Length / _feeder.Channels;
        }
    }
}
