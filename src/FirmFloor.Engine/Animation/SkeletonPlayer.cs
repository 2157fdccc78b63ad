using System.Numerics;

namespace FirmFloor.Engine.Animation;

/// <summary>
/// Plays one named clip of a skeleton at a time, looping or once, with a time scale, and keeps the evaluated
/// pose (<see cref="Slots"/>) ready for drawing. Driven by <see cref="Update"/> with the frame time. The pose is
/// evaluated when it is read, so frames nobody draws cost no posing.
/// </summary>
public sealed class SkeletonPlayer
{
    private readonly SkeletonPose _pose;
    private ClipData? _clip;
    private bool _clipLoops;
    private string _skin;
    private bool _flipX;
    private bool _posed = true;

    /// <summary>Creates a player in the rest pose.</summary>
    /// <param name="data">The rig.</param>
    /// <param name="skin">The text that replaces "{skin}" in sprite addresses (for example "form03").</param>
    public SkeletonPlayer(SkeletonData data, string skin = "")
    {
        Data = data;
        _skin = skin;
        _pose = new SkeletonPose(data);
    }

    /// <summary>Raised once when a clip played without looping reaches its end; carries the clip's name.</summary>
    public event Action<string>? Completed;

    /// <summary>The rig.</summary>
    public SkeletonData Data { get; }

    /// <summary>The pose as evaluated last.</summary>
    public SkeletonPose Pose
    {
        get
        {
            if (!_posed)
            {
                _posed = true;
                var root = _flipX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
                _pose.Evaluate(_clip, Time, _skin, root);
            }

            return _pose;
        }
    }

    /// <summary>The slots as evaluated last, in drawing order.</summary>
    public IReadOnlyList<SlotPose> Slots => Pose.Slots;

    /// <summary>The loop setting used by <see cref="Play(string)"/>; true by default.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Multiplies the frame time; 0 freezes the clip. Negative values count as 0.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>When set, the figure is mirrored left to right about its root (the art faces left unmirrored).</summary>
    public bool FlipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            Evaluate();
        }
    }

    /// <summary>The clip's name, or null before the first successful play.</summary>
    public string? AnimationName => _clip?.Name;

    /// <summary>Seconds into the current pass of the clip.</summary>
    public float Time { get; private set; }

    /// <summary>True when a clip played without looping has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The skin; changing it re-evaluates the pose.</summary>
    public string Skin
    {
        get => _skin;
        set
        {
            _skin = value;
            Evaluate();
        }
    }

    /// <summary>Starts the named clip from its beginning, looping as <see cref="Loop"/> says.</summary>
    /// <returns>False, with the current clip left playing, when the skeleton has no clip of that name.</returns>
    public bool Play(string name) => Play(name, Loop);

    /// <summary>Starts the named clip from its beginning, looping or once.</summary>
    /// <returns>False, with the current clip left playing, when the skeleton has no clip of that name.</returns>
    public bool Play(string name, bool loop)
    {
        var clip = Data.FindClip(name);
        if (clip is null)
        {
            return false;
        }

        _clip = clip;
        _clipLoops = loop;
        Restart();
        return true;
    }

    /// <summary>Starts the current clip again from its beginning.</summary>
    public void Restart()
    {
        Time = 0;
        IsComplete = false;
        Evaluate();
    }

    /// <summary>Advances the clip by <paramref name="deltaSeconds"/> times the time scale and evaluates the pose.</summary>
    public void Update(float deltaSeconds)
    {
        if (_clip is null || IsComplete)
        {
            Evaluate();
            return;
        }

        var step = deltaSeconds * MathF.Max(0f, TimeScale);
        if (!float.IsFinite(step))
        {
            step = 0;
        }

        var time = Time + step;
        if (time >= _clip.Duration)
        {
            if (_clipLoops)
            {
                time %= _clip.Duration;
            }
            else
            {
                Time = _clip.Duration;
                IsComplete = true;
                Evaluate();
                Completed?.Invoke(_clip.Name);
                return;
            }
        }

        Time = time;
        Evaluate();
    }

    private void Evaluate() => _posed = false;
}
