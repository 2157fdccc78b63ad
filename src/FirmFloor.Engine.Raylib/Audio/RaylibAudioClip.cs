using System.Runtime.InteropServices;
using FirmFloor.Engine.Audio;
using RL = Raylib_cs.Raylib;
using Raylib_cs;

namespace FirmFloor.Engine.Raylib.Audio;

/// <summary>
/// A clip: a decoded sound (sources play aliases of it) or, for a long clip, the file bytes in native memory that
/// each source opens its own stream over. The bytes stay put until the clip is disposed, as the streams read them.
/// </summary>
internal sealed unsafe class RaylibAudioClip : IAudioClip
{
    private readonly List<RaylibAudioSource> _users = [];
    private readonly byte[] _fileType;
    private Sound _sound;
    private byte* _data;
    private int _dataLength;

    private RaylibAudioClip(string name, string fileType, float length)
    {
        Name = name;
        LengthSeconds = length;
        _fileType = [.. System.Text.Encoding.ASCII.GetBytes(fileType), 0];
    }

    public string Name { get; }

    public float LengthSeconds { get; }

    public bool IsLoaded { get; private set; } = true;

    public bool IsStreamed => _data != null;

    public static RaylibAudioClip? Load(string name, string fileType, byte[] data, float length, bool streamed, out string error)
    {
        var clip = new RaylibAudioClip(name, fileType, length);
        if (streamed)
        {
            clip._data = (byte*)NativeMemory.Alloc((nuint)data.Length);
            clip._dataLength = data.Length;
            data.CopyTo(new Span<byte>(clip._data, data.Length));
            var probe = clip.OpenStream();
            if (!RL.IsMusicValid(probe))
            {
                clip.Dispose();
                error = $"'{name}' could not be opened as a stream";
                return null;
            }

            RL.UnloadMusicStream(probe);
        }
        else
        {
            fixed (byte* bytes = data)
            fixed (byte* type = clip._fileType)
            {
                var wave = RL.LoadWaveFromMemory((sbyte*)type, bytes, data.Length);
                if (!RL.IsWaveValid(wave))
                {
                    error = $"'{name}' could not be decoded";
                    return null;
                }

                clip._sound = RL.LoadSoundFromWave(wave);
                RL.UnloadWave(wave);
            }
        }

        error = string.Empty;
        return clip;
    }

    public Music OpenStream()
    {
        fixed (byte* type = _fileType)
        {
            var music = RL.LoadMusicStreamFromMemory((sbyte*)type, _data, _dataLength);
            return music;
        }
    }

    public Sound NewAlias() => RL.LoadSoundAlias(_sound);

    public void Attach(RaylibAudioSource source)
    {
        if (!_users.Contains(source))
        {
            _users.Add(source);
        }
    }

    public void Detach(RaylibAudioSource source) => _users.Remove(source);

    public void Dispose()
    {
        if (!IsLoaded)
        {
            return;
        }

        // Aliases and streams go before the data they play.
        foreach (var user in _users.ToArray())
        {
            user.Release(this);
        }

        IsLoaded = false;

        if (_data != null)
        {
            NativeMemory.Free(_data);
            _data = null;
        }
        else
        {
            RL.UnloadSound(_sound);
        }
    }
}
