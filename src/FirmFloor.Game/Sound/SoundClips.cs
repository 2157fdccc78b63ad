using FirmFloor.Engine.Audio;
using FirmFloor.Game.Assets.Bundles;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Sound;

/// <summary>
/// The game's sound clips by resource path ("Audio/ButtonClick"): read through the package library when the settings
/// ask for packages, else from content/audio, made into clips of the host's sound device once and kept.
/// </summary>
public sealed class SoundClips
{
    private readonly IAudioDevice _device;
    private readonly Dictionary<string, IAudioClip?> _clips = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A clip store over <paramref name="device"/>; <see cref="Register"/> makes it the current game's.</summary>
    public SoundClips(IAudioDevice device) => _device = device;

    /// <summary>Makes a store over <paramref name="device"/> the current game's.</summary>
    public static void Register(IAudioDevice device) => GameContext.Current?.SetInstance(new SoundClips(device));

    /// <summary>The current game's store, or null.</summary>
    public static SoundClips? Instance => GameContext.Get<SoundClips>();

    /// <summary>The current game's sound device, or null.</summary>
    public static IAudioDevice? Device => Instance?._device;

    /// <summary>The clip at <paramref name="resourcePath"/>; null (and why) when no package or file has it.</summary>
    public static IAudioClip? Load(string resourcePath, out string error)
    {
        if (Instance is not { } clips)
        {
            error = "no sound in this game";
            return null;
        }

        return clips.LoadClip(resourcePath, out error);
    }

    /// <summary>True when a clip exists at the path (loading it).</summary>
    public static bool Exists(string resourcePath) => Load(resourcePath, out _) != null;

    private IAudioClip? LoadClip(string resourcePath, out string error)
    {
        if (_clips.TryGetValue(resourcePath, out var cached) && cached is not { IsLoaded: false })
        {
            error = cached == null ? $"no sound at {resourcePath}" : string.Empty;
            return cached;
        }

        var asset = ResourcesManager.Load(resourcePath, logError: false);
        var bytes = asset?.ReadBytes(out error);
        asset?.Release();
        if (bytes == null)
        {
            error = $"no sound at {resourcePath}";
            _clips[resourcePath] = null;
            return null;
        }

        var clip = _device.LoadClip(Path.GetFileName(resourcePath), bytes, out error);
        _clips[resourcePath] = clip;
        return clip;
    }
}
