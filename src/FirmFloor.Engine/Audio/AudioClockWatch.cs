namespace FirmFloor.Engine.Audio;

/// <summary>
/// Tells a sound device that keeps time from one that does not. A device playing to a speaker takes a stream's
/// frames at the stream's rate; a device that plays to nothing (a null sink) takes them as fast as they are handed
/// over and keeps a core busy mixing sound nobody hears. The watch is fed the frames taken and the real time
/// passed, judges them in stretches of <see cref="StretchSeconds"/>, and calls the device clockless once
/// <see cref="FastStretches"/> stretches in a row took more than <see cref="MaxSpeed"/> times real time. A
/// device fills its own buffer at the start, so one fast stretch alone never decides.
/// </summary>
public sealed class AudioClockWatch
{
    /// <summary>The real time each judgement covers.</summary>
    public const double StretchSeconds = 2.0;

    /// <summary>Audio taken per second of real time above which a stretch counts as fast.</summary>
    public const double MaxSpeed = 3.0;

    /// <summary>Fast stretches in a row that show the device keeps no time.</summary>
    public const int FastStretches = 2;

    private readonly int _sampleRate;
    private long _stretchFrames;
    private double _stretchSeconds;
    private long _fastFrames;
    private double _fastSeconds;
    private int _fastInARow;

    /// <summary>A watch over a stream of <paramref name="sampleRate"/> frames a second.</summary>
    public AudioClockWatch(int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        _sampleRate = sampleRate;
    }

    /// <summary>True once the device has been found to keep no time; it stays so.</summary>
    public bool KeepsNoTime { get; private set; }

    /// <summary>Seconds of audio the device took over the fast stretches that decided.</summary>
    public double AudioSeconds => (double)_fastFrames / _sampleRate;

    /// <summary>Real seconds those stretches lasted.</summary>
    public double ElapsedSeconds => _fastSeconds;

    /// <summary>
    /// Counts <paramref name="framesTaken"/> taken by the device over <paramref name="elapsedSeconds"/> of real time;
    /// true on the call that finds the device clockless (only once).
    /// </summary>
    public bool Observe(long framesTaken, double elapsedSeconds)
    {
        if (KeepsNoTime || framesTaken < 0 || !(elapsedSeconds >= 0))
        {
            return false;
        }

        _stretchFrames += framesTaken;
        _stretchSeconds += elapsedSeconds;
        if (_stretchSeconds < StretchSeconds)
        {
            return false;
        }

        var fast = _stretchFrames > MaxSpeed * _stretchSeconds * _sampleRate;
        _fastInARow = fast ? _fastInARow + 1 : 0;
        _fastFrames = fast ? _fastFrames + _stretchFrames : 0;
        _fastSeconds = fast ? _fastSeconds + _stretchSeconds : 0;
        _stretchFrames = 0;
        _stretchSeconds = 0;
        KeepsNoTime = _fastInARow >= FastStretches;
        return KeepsNoTime;
    }

    /// <summary>Starts judging afresh (the stream starts or resumes, so the device fills its buffer again).</summary>
    public void Restart()
    {
        if (KeepsNoTime)
        {
            return;
        }

        _stretchFrames = 0;
        _stretchSeconds = 0;
        _fastFrames = 0;
        _fastSeconds = 0;
        _fastInARow = 0;
    }
}
