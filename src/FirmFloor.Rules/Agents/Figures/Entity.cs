using System.Numerics;
using FirmFloor.Engine.Animation;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Config.Tables;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Agents.Figures;

/// <summary>
/// An animated figure that walks and runs a behaviour manager. Its art hangs under the child "front" (the skeleton
/// player, facing left unmirrored); the children "speakbubble01" and "moneybubble01" anchor its bubbles.
/// </summary>
public abstract class Entity : Component
{
    /// <summary>The rotation of "front" facing right.</summary>
    public static readonly Vector3 RightV3 = new(0, 180, 0);

    /// <summary>The rotation of "front" facing left.</summary>
    public static readonly Vector3 LeftV3 = new(0, 0, 0);

    private static readonly IReadOnlyList<int> _fallbackClips = [1000];

    private readonly ScheduleHandle _nextAnimationHandle;
    private FigureSkeletonRenderer? _animator;
    private AnimatorControllerType _curAnimatorControllerType = AnimatorControllerType.Idle;
    private string _animatorName = string.Empty;
    private bool _isSetToRight;
    private bool _isSetToLeft;
    private bool _isNextAnimationPending;
    private SpineTemplate? _mySpineTemplate;
    private AnimationTemplate? _myAnimationTemplate;

    /// <summary>Creates a figure with speed 1.5 in the idle kind.</summary>
    protected Entity() => _nextAnimationHandle = NextAnimation;

    /// <summary>Walking speed in world units per second.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Anchor of speech, countdown and slack-off bubbles.</summary>
    public Node? MyHudTrs { get; protected set; }

    /// <summary>Anchor of money, favour and health bubbles.</summary>
    public Node? MyMoneyHudTrs { get; protected set; }

    /// <summary>The employee id.</summary>
    public int Id { get; protected set; }

    /// <summary>While set, the per-frame update does nothing.</summary>
    public bool IsBehaviourStop { get; set; }

    /// <summary>When set, node switches and height changes write debug lines.</summary>
    public bool isShowLog { get; set; }

    /// <summary>The animation kind playing.</summary>
    public AnimatorControllerType CurAnimatorControllerType => _curAnimatorControllerType;

    /// <summary>The clip row playing, or null.</summary>
    public AnimationTemplate? CurrentAnimation => _myAnimationTemplate;

    /// <summary>True while a follow-up clip is scheduled.</summary>
    public bool IsNextAnimationPending => _isNextAnimationPending;

    /// <summary>The skeleton player of "front", or null.</summary>
    public SkeletonPlayer? Animator => _animator?.Player;

    /// <summary>The behaviour manager, or null.</summary>
    public EntityBehaviourMgr? BehaviourMgr { get; protected set; }

    /// <summary>True when "front" faces right.</summary>
    public bool IsFacingRight => _isSetToRight;

    /// <summary>The figure's world position.</summary>
    public Vector3 Position
    {
        get => Node.WorldPosition;
        set => Node.WorldPosition = value;
    }

    /// <summary>The form of the figure's looks, for its animation names.</summary>
    protected abstract int FormId { get; }

    /// <summary>Plays an animation kind; the kind already playing is not restarted.</summary>
    public void SetAnimatorController(AnimatorControllerType type, int buildId = 0)
    {
        if (type == AnimatorControllerType.None)
        {
            LogModule.Warning("你设置的是空值");
            return;
        }

        if (type == _curAnimatorControllerType)
        {
            return;
        }

        _curAnimatorControllerType = type;
        _animatorName = string.Empty;

        // A follow-up clip scheduled for the old kind would otherwise replace the new kind's clip.
        RemoveNextAnimationTimer();
        if (_animator?.Player is not { } player)
        {
            return;
        }

        player.TimeScale = 1;
        _mySpineTemplate ??= LoadSpineTemplate();
        if (type == AnimatorControllerType.Play && buildId == 0)
        {
            LogModule.Error("error");
        }

        var clips = ClipsOf(type, buildId);
        _myAnimationTemplate = AnimationConfig.GetDataByKey(PickClip(clips.Count > 0 ? clips : _fallbackClips));
        ShowSkeletonAnimationAndNext();
    }

    /// <summary>Turns "front" to the right or the left side; nothing when already facing that side.</summary>
    public void ChangeHorizontal(bool isRight)
    {
        if (isRight ? _isSetToRight : _isSetToLeft)
        {
            return;
        }

        _isSetToRight = isRight;
        _isSetToLeft = !isRight;
        ApplyFrontRotation(isRight ? RightV3 : LeftV3);
    }

    /// <summary>Walks with the back turned when heading up, facing the viewer when heading down.</summary>
    public virtual void ChangeVertical(bool isUp)
    {
        if (isShowLog)
        {
            LogModule.Debug($"isUp {isUp}");
        }

        SetAnimatorController(isUp ? AnimatorControllerType.walk_b : AnimatorControllerType.walk);
    }

    /// <summary>The clips of a room seat's spine column, turning the figure first where the seat needs it.</summary>
    public IReadOnlyList<int> GetConfigDataByBuildId(int buildId)
    {
        switch (buildId)
        {
            case 32801 or 32802 or 32807 or 32808:
                return Clips(nameof(SpineTemplate.Animation_Room1_Run1));
            case 32803:
                ChangeHorizontal(true);
                return Clips(nameof(SpineTemplate.Animation_Room1_Chinups01));
            case 32805 or 32806:
                return Clips(nameof(SpineTemplate.Animation_Room1_yoga));
            case 33004 or 33006 or 33008 or 33009:
                ChangeHorizontal(true);
                return EatOrDrink();
            case 33005 or 33007:
                ChangeHorizontal(false);
                return EatOrDrink();
            default:
                return Clips(nameof(SpineTemplate.Animation_Room1_barbell01));
        }
    }

    /// <summary>Stops the per-frame behaviour and forgets the facing.</summary>
    public void NoBehaviour()
    {
        IsBehaviourStop = true;
        _isSetToRight = false;
        _isSetToLeft = false;
    }

    /// <summary>Clears the per-visit state of the figure.</summary>
    public virtual void ResetData()
    {
    }

    /// <summary>Plays the gym run directly.</summary>
    public virtual void SetAnimatorCtrIfPlay()
    {
    }

    /// <summary>Records the route waypoint of a path point being walked to.</summary>
    public virtual void SetWayPosNote(int index)
    {
    }

    /// <inheritdoc />
    public override void Update(float deltaSeconds)
    {
        if (!IsBehaviourStop)
        {
            BehaviourMgr?.Behave(deltaSeconds);
        }
    }

    /// <summary>Finds the skeleton player on "front".</summary>
    protected void FindAnimator() => _animator = Node.FindChild("front")?.GetComponent<FigureSkeletonRenderer>();

    /// <inheritdoc />
    protected override void OnDetached() => RemoveNextAnimationTimer();

    private IReadOnlyList<int> EatOrDrink() =>
        Clips(RandomRange.Range(0, 100) > 50 ? nameof(SpineTemplate.Animation_Room4_drink) : nameof(SpineTemplate.Animation_Room4_eat));

    private IReadOnlyList<int> Clips(string column) => _mySpineTemplate?.ClipsOf(column) ?? [];

    // A draw only among several clips, so a single clip takes nothing from the random source.
    private static int PickClip(IReadOnlyList<int> clips) => clips.Count > 1 ? clips[RandomRange.Range(0, clips.Count)] : clips[0];

    private SpineTemplate? LoadSpineTemplate() =>
        FormConfig.GetDataByKey(FormId) is { } form ? SpineConfig.GetDataByKey(form.SpineID) : null;

    private IReadOnlyList<int> ClipsOf(AnimatorControllerType type, int buildId) => type switch
    {
        AnimatorControllerType.Idle => Clips(nameof(SpineTemplate.Animation_Idle_front)),
        AnimatorControllerType.Idle_b => Clips(nameof(SpineTemplate.Animation_Idle_theback)),
        AnimatorControllerType.walk => Clips(nameof(SpineTemplate.Animation_Walk_front)),
        AnimatorControllerType.walk_b => Clips(nameof(SpineTemplate.Animation_Walk_theback)),
        AnimatorControllerType.Play => GetConfigDataByBuildId(buildId),
        AnimatorControllerType.clockIn => Clips(nameof(SpineTemplate.Animation_Clockin)),
        AnimatorControllerType.work => WorkAnimation(),
        AnimatorControllerType.slackOff => Clips(nameof(SpineTemplate.Animation_lazy)),
        AnimatorControllerType.meeting => Clips(nameof(SpineTemplate.Animation_Room5_front)),
        AnimatorControllerType.meetingBack => Clips(nameof(SpineTemplate.Animation_Room5_theback)),
        AnimatorControllerType.meetingSpeech => Clips(nameof(SpineTemplate.Animation_Room5_speech)),
        _ => _fallbackClips,
    };

    /// <summary>The clips of the desk work, by the employee's mood.</summary>
    protected virtual IReadOnlyList<int> WorkAnimation() => _fallbackClips;

    /// <summary>Plays a clip by its skeleton name at once.</summary>
    protected void PlayClip(string name)
    {
        if (_animator?.Player is { } player && !player.Play(name))
        {
            LogModule.Warning("The figure has no animation " + name);
        }
    }

    private void ShowSkeletonAnimationAndNext()
    {
        if (_myAnimationTemplate is not { } row)
        {
            return;
        }

        _animatorName = row.Name;
        PlayClip(_animatorName);
        if (row.Change)
        {
            _isNextAnimationPending = true;
            ScheduleModule.AddTimer(row.Time, _nextAnimationHandle);
        }
    }

    private void NextAnimation(int delta)
    {
        RemoveNextAnimationTimer();
        if (_myAnimationTemplate is not { } row)
        {
            LogModule.Error("error");
            return;
        }

        if (row.NextClips.Count > 0)
        {
            _myAnimationTemplate = AnimationConfig.GetDataByKey(PickClip(row.NextClips));
        }

        ShowSkeletonAnimationAndNext();
    }

    private void RemoveNextAnimationTimer()
    {
        if (_isNextAnimationPending)
        {
            _isNextAnimationPending = false;
            ScheduleModule.RemoveTimer(_nextAnimationHandle);
        }
    }

    private void ApplyFrontRotation(Vector3 euler)
    {
        // The rig is drawn in the plane: half a turn about the vertical axis mirrors it.
        if (_animator?.Player is { } player)
        {
            player.FlipX = MathF.Abs(MathF.Abs(euler.Y % 360) - 180) < 0.5f;
        }
    }
}
