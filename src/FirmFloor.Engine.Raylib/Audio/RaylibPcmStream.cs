using System.Runtime.InteropServices;
using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// A looping voice: a Raylib audio stream that asks for its frames itself, on the sound thread, as many as the
/// device's period needs each time, so no buffer size has to match the device's. The frames it takes are counted
/// against real time to notice a device that keeps no time.
/// </summary>
internal sealed unsafe class RaylibPcmStream : IDisposable
{
    private readonly PcmStreamPump _pump;
    private readonly AudioClockWatch _watch;
    private readonly PullFrames _pull;
    private AudioStream _stream;
    private bool _open;

    public RaylibPcmStream(RaylibAudioClip clip)
    {
        _pump = new PcmStreamPump(clip.Samples, clip.Channels);
        _watch = new AudioClockWatch(clip.SampleRate);
        // Kept in a field: the sound thread calls it until the stream is unloaded.
        _pull = Pull;
        _stream = RL.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        RL.SetAudioStreamCallback(_stream, (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_pull));
        _open = true;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void PullFrames(void* buffer, uint frames);

    /// <summary>The watch over how fast the device takes this stream.</summary>
    public AudioClockWatch Watch => _watch;

    /// <summary>True while the stream sounds (not paused, not stopped).</summary>
    public bool IsPlaying => _open && RL.IsAudioStreamPlaying(_stream);

    /// <summary>True once a clip played once has been taken to its end.</summary>
    public bool HasEnded => _pump.HasEnded;

    /// <summary>Starts the clip from its first frame.</summary>
    public void Play(bool loop)
    {
        RL.StopAudioStream(_stream);
        _pump.Restart(loop);
        _watch.Restart();
        RL.PlayAudioStream(_stream);
    }

    public void Stop() => RL.StopAudioStream(_stream);

    public void Pause() => RL.PauseAudioStream(_stream);

    public void Resume()
    {
        _pump.TakeFramesPulled();
        _watch.Restart();
        RL.ResumeAudioStream(_stream);
    }

    public void SetLoop(bool loop) => _pump.SetLoop(loop);

    public void SetVolume(float volume) => RL.SetAudioStreamVolume(_stream, volume);

    public void SetPitch(float pitch) => RL.SetAudioStreamPitch(_stream, pitch);

    public void SetPan(float raylibPan) => RL.SetAudioStreamPan(_stream, raylibPan);

    /// <summary>Counts what the device took over the <paramref name="elapsedSeconds"/> since the last look; true when that shows it keeps no time.</summary>
    public bool Observe(double elapsedSeconds) => _watch.Observe(_pump.TakeFramesPulled(), elapsedSeconds);

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            RL.UnloadAudioStream(_stream);
        }
    }

    // Runs on the sound thread; the frames are in the stream's own format.
    private void Pull(void* buffer, uint frames) =>
        _pump.Pull(new Span<short>(buffer, (int)frames * _pump.Channels));
}
