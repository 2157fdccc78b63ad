using System.Numerics;
using FirmFloor.Engine.Graphics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Game.Presentation.Bubbles;
using FirmFloor.Game.Presentation.Effects;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The gym on the floor: the room "Scene/Gymroom" or its lock "Scene/RoomLock/GymroomLock" (padlock art in
/// "Spine", the building site in "vfx", the countdown at "addstaffbubble01"), and the bench press's two looks.
/// </summary>
public sealed class BuildingSceneView
{
    /// <summary>The gym's lock.</summary>
    public const string LockPath = "Scene/RoomLock/GymroomLock";

    /// <summary>The gym room.</summary>
    public const string RoomPath = "Scene/Gymroom";

    /// <summary>The bench press, whose first child is its idle look and second its look in use.</summary>
    public const string BenchPressPath = "Scene/Gymroom/GymBenchpressPos01/GymBenchpress";

    private bool _isCountdownShowing;

    private static Node? Lock => PresentationScene.Stage?.Find(LockPath);

    /// <summary>The gym changed: shows it as announced.</summary>
    public void OnGymChanged(GymChangedMessage msg)
    {
        if (msg.Appearance is { } appearance)
        {
            ShowGym(appearance);
        }
    }

    /// <summary>The gym's construction finished: the smoke at its lock.</summary>
    public void OnGymBuilt(GymBuiltMessage msg) => PlaySmokeAtLock();

    /// <summary>The bench press was taken or left.</summary>
    public void OnBenchPressUsed(BenchPressUsedMessage msg) => ShowBenchPress(msg.InUse);

    /// <summary>Shows the gym as described.</summary>
    public void ShowGym(GymAppearance appearance)
    {
        PresentationScene.Stage?.Find(RoomPath)?.SetActive(appearance.ShowRoom);
        var lockNode = Lock;
        lockNode?.SetActive(appearance.ShowLock);
        if (appearance.ShowLockSpine is { } spine)
        {
            lockNode?.FindChild("Spine")?.SetActive(spine);
        }

        if (appearance.ShowLockVfx is { } vfx)
        {
            lockNode?.FindChild("vfx")?.SetActive(vfx);
        }

        ShowCountdownLabelBubble(lockNode, appearance.CountdownSeconds);
    }

    /// <summary>Plays the smoke effect of a finished construction at the gym's lock.</summary>
    public void PlaySmokeAtLock()
    {
        if (Lock is { } lockNode)
        {
            VFXModule.ShowVFX_CubicleSmoke(CentreOf(lockNode));
        }
    }

    /// <summary>The bench press shows its second child when in use, its first otherwise.</summary>
    public void ShowBenchPress(bool inUse)
    {
        if (PresentationScene.Stage?.Find(BenchPressPath) is { Children.Count: >= 2 } bench)
        {
            bench.Children[0].SetActive(!inUse);
            bench.Children[1].SetActive(inUse);
        }
    }

    /// <summary>The middle of a room or lock: its touch area's centre (the room's art is laid out around it).</summary>
    public static Vector3 CentreOf(Node node) =>
        node.GetComponent<PickArea>() is { } area ? node.WorldPosition + new Vector3(area.Offset, 0) : node.WorldPosition;

    private void ShowCountdownLabelBubble(Node? lockNode, long seconds)
    {
        var anchor = lockNode?.FindChild("addstaffbubble01") ?? lockNode;
        if (seconds > 0)
        {
            if (!_isCountdownShowing)
            {
                _isCountdownShowing = true;
                BubbleModule.ShowBubble<CountdownLabelBubble>(
                    BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(anchor, BuildingModule.GymBuildingId, seconds, string.Empty, 0));
            }

            return;
        }

        if (_isCountdownShowing)
        {
            _isCountdownShowing = false;
            var info = BubbleAssembleInfoPool.Get<BubbleAssembleInfo>()?.Assemble(anchor, BuildingModule.GymBuildingId, 0, string.Empty, 0);
            BubbleModule.HideBubble<CountdownLabelBubble>(info);
            BubbleAssembleInfoPool.Release(info);
        }
    }
}
