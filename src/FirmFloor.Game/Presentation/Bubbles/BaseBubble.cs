using System.Collections;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.Sound;
using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Presentation.Bubbles;

/// <summary>
/// One reusable sign over a figure or an object. Its widget tree is made on the first show and only hidden
/// afterwards; it follows its target every frame and hides itself when its duration runs out.
/// </summary>
public abstract class BaseBubble
{
    private float _countedSincePause;
    private BubbleAssembleInfo? _pendingInfo;
    private bool _isCreating;

    /// <summary>In use; a bubble is free when this is false.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>The node followed; kept after hiding.</summary>
    public Node? Target { get; private set; }

    /// <summary>The employee, cubicle or building id.</summary>
    public int TargetId { get; private set; }

    /// <summary>The bubble's own widget tree, made on the first show.</summary>
    public Node? Root { get; private set; }

    /// <summary>Seconds left; 0 or less means no time limit.</summary>
    public float Duration { get; protected set; }

    /// <summary>Wall-clock time of the last show, in 100 ns ticks.</summary>
    public long ShowMoment { get; private set; }

    /// <summary>Starts showing the bubble as <paramref name="info"/> describes, then returns the description to its pool.</summary>
    public virtual void Show(BubbleAssembleInfo info)
    {
        IsShowing = true;
        if (Root == null)
        {
            // Shown again while the tree is still being made: the newest description wins.
            BubbleAssembleInfoPool.Release(_pendingInfo);
            _pendingInfo = info;
            if (!_isCreating)
            {
                _isCreating = true;
                CoroutineScript.Run(Create());
            }

            return;
        }

        Root.SetActive(true);
        Init(info);
        BubbleAssembleInfoPool.Release(info);
    }

    /// <summary>Starts making the widget tree of a bubble not shown yet; it stays hidden until shown.</summary>
    public void Prepare()
    {
        if (Root == null && !_isCreating)
        {
            _isCreating = true;
            CoroutineScript.Run(Create());
        }
    }

    /// <summary>The widget tree was made (while the floor loads, for the reserved bubbles), before its first show.</summary>
    protected virtual void OnCreated(Node root)
    {
    }

    /// <summary>The asset address of this kind's widget tree.</summary>
    public abstract string GetBubbleAddress();

    /// <summary>The player tapped the bubble.</summary>
    public virtual void OnClickSelf()
    {
        SoundModule.PlaySound(ButtonSoundEffect.ButtonClick);
    }

    /// <summary>Takes target, duration and id from the description.</summary>
    public virtual void Init(BubbleAssembleInfo info)
    {
        Target = info.Target;
        Duration = info.Duration;
        TargetId = info.TargetId;
        ShowMoment = NowTicks;
        _countedSincePause = 0f;
    }

    /// <summary>Frees the bubble and hides its tree; the target is kept.</summary>
    public virtual void Hide()
    {
        IsShowing = false;
        Root?.SetActive(false);
    }

    /// <summary>Starts counting the frame time that passes during a pause.</summary>
    public void BeginPause() => _countedSincePause = 0f;

    /// <summary>
    /// On resume: a bubble with a time limit loses the time the game was away (since the later of the pause and
    /// its show), less the frame time it already counted meanwhile, and hides when nothing is left. Bubbles without
    /// a limit are not touched.
    /// </summary>
    public virtual void ProcessApplicationPause(long nowTicks, long pauseTicks)
    {
        if (Duration <= 0f)
        {
            return;
        }

        var since = Math.Max(pauseTicks, ShowMoment);
        var away = Math.Max(0f, (float)TimeSpan.FromTicks(nowTicks - since).TotalSeconds - _countedSincePause);
        Duration -= away;
        if (Duration <= 0f)
        {
            Hide();
        }
    }

    /// <summary>Follows the target and counts down; false when not showing or without tree or target.</summary>
    public virtual bool LateUpdate(float deltaSeconds)
    {
        if (!IsShowing || Root == null || Target == null || Target.IsDestroyed)
        {
            return false;
        }

        Root.WorldPosition = Target.WorldPosition;
        _countedSincePause += deltaSeconds;
        if (Duration > 0f)
        {
            Duration -= deltaSeconds;
            if (Duration <= 0f)
            {
                Hide();
            }
        }

        return true;
    }

    /// <summary>The current wall-clock time in ticks.</summary>
    protected static long NowTicks => GameContext.Current?.Clock.UtcNow.Ticks ?? 0;

    private IEnumerator Create()
    {
        var address = GetBubbleAddress();
        var handle = PresentationScene.InstantiateAsync(address, BubbleModule.GetRoot());
        if (handle != null)
        {
            yield return new WaitUntil(() => handle.IsDone);
        }

        _isCreating = false;
        var info = _pendingInfo;
        _pendingInfo = null;
        if (handle is not { Succeeded: true, Result: { } root })
        {
            // The bubble is marked as showing for good, so this broken one is never handed out again.
            IsShowing = true;
            LogModule.Error("Bubble does not exist exception, path :" + address);
            BubbleAssembleInfoPool.Release(info);
            yield break;
        }

        Root = root;
        Root.SetActive(IsShowing);
        root.PrepareUpdates();
        OnCreated(root);
        if (info != null)
        {
            Init(info);
        }

        BubbleAssembleInfoPool.Release(info);
    }
}
