using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Cubicles;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The blocks' locks under "Scene/Interact/AreaBlock": the block on offer shows its padlock and can be tapped, a
/// block under construction shows the building site and the countdown over its first cubicle, a block not yet on
/// offer lies in shade, and an unlocked block gives its lock object back.
/// </summary>
public sealed class CubicleBlockSceneView
{
    /// <summary>The node whose children, named by block id, hold the locks.</summary>
    public const string BlockRootPath = "Scene/Interact/AreaBlock";

    /// <summary>The lock object's asset.</summary>
    public const string LockAddress = "AAreaCubicleBlock";

    private readonly Dictionary<int, BlockSlot> _slots = [];
    private readonly CubicleSceneView _cubicles;

    /// <summary>Shows the countdowns over the cubicles of <paramref name="cubicles"/>.</summary>
    public CubicleBlockSceneView(CubicleSceneView cubicles) => _cubicles = cubicles;

    /// <summary>The lock object of a block while it has one, or null.</summary>
    public Node? GetBlockObject(int blockId) => _slots.GetValueOrDefault(blockId)?.Root;

    /// <summary>The blocks changed: shows every block in its state.</summary>
    public void OnBlocksChanged(CubicleBlocksChangedMessage msg)
    {
        foreach (var block in CubicleBlockModule.Blocks)
        {
            RefreshAppearance(block.BlockId, block.State);
        }
    }

    /// <summary>
    /// Shows a block in its state: a ready block shows "lockBoxCollider2D" and "lock", a block under construction
    /// only "vfx" (the "AAreaCubicleBlock" object is placed under the child named by the block id when needed); any
    /// other state releases the block's object.
    /// </summary>
    public void RefreshAppearance(int blockId, EnumCubicleBlockStatus status)
    {
        if (!_slots.TryGetValue(blockId, out var slot))
        {
            slot = new BlockSlot();
            _slots.Add(blockId, slot);
        }

        slot.Status = status;
        ShowCountdown(blockId, status);
        if (slot.Root != null)
        {
            SetVisibleStatus(slot);
            return;
        }

        if (status == EnumCubicleBlockStatus.Unlocked || slot.IsLoading)
        {
            return;
        }

        var name = blockId.ToString(CultureInfo.InvariantCulture);
        if (PresentationScene.Stage?.Find(BlockRootPath + "/" + name) is not { } parent)
        {
            LogModule.Error("No place for cubicle block " + name + " under " + BlockRootPath);
            return;
        }

        var handle = PresentationScene.InstantiateAsync(LockAddress, parent);
        if (handle == null)
        {
            return;
        }

        slot.IsLoading = true;
        handle.Completed += done =>
        {
            slot.IsLoading = false;
            if (done.Result is not { } root)
            {
                LogModule.Error("实例化失败！" + LockAddress);
                return;
            }

            root.Name = name;
            root.LocalPosition = Vector3.Zero;
            root.LocalScale = Vector2.One;
            slot.Root = root;
            SetVisibleStatus(slot);
        };
    }

    private static void SetVisibleStatus(BlockSlot slot)
    {
        var root = slot.Root!;
        switch (slot.Status)
        {
            case EnumCubicleBlockStatus.ReadyToUnlock:
                Show(root, touch: true, padlock: true, shade: true, site: false);
                break;
            case EnumCubicleBlockStatus.Unlocking:
                Show(root, touch: false, padlock: false, shade: false, site: true);
                break;
            case EnumCubicleBlockStatus.Locked:
                // Not on offer yet: shaded so the floor reads as locked, but nothing to tap.
                Show(root, touch: false, padlock: false, shade: true, site: false);
                break;
            default:
                slot.Root = null;
                if (!PresentationScene.ReleaseInstance(root))
                {
                    root.Destroy();
                }

                break;
        }
    }

    private static void Show(Node root, bool touch, bool padlock, bool shade, bool site)
    {
        root.FindChild("lockBoxCollider2D")?.SetActive(touch);
        var lockNode = root.FindChild("lock");
        lockNode?.SetActive(padlock || shade);
        lockNode?.FindChild("Padlock")?.SetActive(padlock);
        lockNode?.FindChild("Shade")?.SetActive(shade);
        root.FindChild("vfx")?.SetActive(site);
    }

    private void ShowCountdown(int blockId, EnumCubicleBlockStatus status)
    {
        var block = CubicleBlockModule.GetCubicleBlockByBlockId(blockId);
        if (block is { IncludedCubicles.Count: > 0 })
        {
            var seconds = status == EnumCubicleBlockStatus.Unlocking ? Math.Max(1, block.RemainingSeconds) : 0;
            _cubicles.ShowCountdown(block.IncludedCubicles[0], seconds);
        }
    }

    private sealed class BlockSlot
    {
        public Node? Root { get; set; }

        public bool IsLoading { get; set; }

        public EnumCubicleBlockStatus Status { get; set; }
    }
}
