using System.Globalization;
using System.Numerics;
using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Config;
using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Office.Buildings;
using FirmFloor.Rules.Office.Cubicles;
using FirmFloor.Game.Presentation.Effects;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.Presentation.Floor;

/// <summary>
/// The cubicles on the floor: each cubicle object sits under its "pos" node of "Scene/Interact/Aarea", carries a
/// <see cref="Cubicle"/> with its id and shows its parts' art. It follows the cubicle module's announcements and
/// plays the effects through the presentation modules.
/// </summary>
public sealed class CubicleSceneView
{
    /// <summary>The node the "pos" nodes of the cubicles sit under.</summary>
    public const string AreaPath = "Scene/Interact/Aarea";

    private readonly Dictionary<int, CubicleSlot> _slots = [];
    private readonly CubicleDrawer _drawer = new();

    /// <summary>The cubicle object of an id once placed, or null.</summary>
    public Node? GetCubicleByID(int cubicleID) => _slots.GetValueOrDefault(cubicleID)?.Root;

    /// <summary>The cubicles changed: draws every cubicle placed on the floor again.</summary>
    public void OnCubiclesChanged(CubiclesChangedMessage msg)
    {
        foreach (var (resName, appearance) in CubicleModule.PlacedAppearances())
        {
            if (appearance.HasParts)
            {
                LogModule.Debug("工位 " + appearance.CubicleID + " 的状态 " + appearance.State);
            }

            CreateCubicle(resName, appearance);
        }
    }

    /// <summary>A part went up: the level-up effect at the part's smoke node, or on the cubicle when the table names none there.</summary>
    public void OnPartUpgraded(CubiclePartUpgradedMessage msg)
    {
        var smokeNode = PartsConfig.GetDataByKey(msg.PartID)?.SmokeNode ?? string.Empty;
        if (!PlayLevelUpEffect(msg.CubicleID, smokeNode))
        {
            LogModule.Error("part表SmokeNode有问题" + msg.PartID);
            PlayLevelUpEffect(msg.CubicleID);
        }
    }

    /// <summary>A cubicle's construction finished: the smoke at it.</summary>
    public void OnCubicleBuilt(CubicleBuiltMessage msg) => PlaySmokeEffect(msg.CubicleID);

    /// <summary>
    /// Places the cubicle object (asset <paramref name="resName"/>) under its "pos" node of "Scene/Interact/Aarea", or
    /// refreshes the one already there, and shows <paramref name="appearance"/>.
    /// </summary>
    public void CreateCubicle(string resName, CubicleAppearance appearance)
    {
        var slot = SlotOf(appearance.CubicleID);
        slot.Appearance = appearance;
        if (slot.Root != null)
        {
            Draw(slot);
            return;
        }

        if (slot.IsLoading)
        {
            return;
        }

        var path = AreaPath + "/" + CubicleModule.GetPosNodeName(appearance.CubicleID);
        if (PresentationScene.Stage?.Find(path) is not { } parent)
        {
            LogModule.Error("No place for cubicle " + appearance.CubicleID.ToString(CultureInfo.InvariantCulture) + " at " + path);
            return;
        }

        if (parent.Children.Count > 0)
        {
            Adopt(slot, parent.Children[0]);
            return;
        }

        var handle = PresentationScene.InstantiateAsync(resName, parent);
        if (handle == null)
        {
            return;
        }

        slot.IsLoading = true;
        handle.Completed += done =>
        {
            slot.IsLoading = false;
            if (done.Result is { } root)
            {
                Adopt(slot, root);
            }
            else
            {
                LogModule.Error("实例化失败！" + resName);
            }
        };
    }

    /// <summary>Plays the level-up effect at the cubicle's child <paramref name="smokeNode"/>; false when there is no such node.</summary>
    public bool PlayLevelUpEffect(int cubicleID, string smokeNode)
    {
        if (GetCubicleByID(cubicleID) is not { } root)
        {
            // Nothing to play on; the table is not at fault.
            return true;
        }

        if (smokeNode.Length == 0 || root.FindDeep(smokeNode) is not { } node)
        {
            return false;
        }

        VFXModule.ShowVFX_CubicleLevelUp(node.WorldPosition);
        return true;
    }

    /// <summary>Plays the level-up effect on the cubicle's own node.</summary>
    public void PlayLevelUpEffect(int cubicleID)
    {
        if (GetCubicleByID(cubicleID) is { } root)
        {
            VFXModule.ShowVFX_CubicleLevelUp(root.WorldPosition);
        }
    }

    /// <summary>Plays the smoke effect of a finished construction at the cubicle.</summary>
    public void PlaySmokeEffect(int cubicleID)
    {
        if (GetCubicleByID(cubicleID) is { } root)
        {
            VFXModule.ShowVFX_CubicleSmoke(root.WorldPosition);
        }
    }

    /// <summary>Marks the cubicle whose panel is open (0 marks none); the mark is a warm light over its art.</summary>
    public void Highlight(int cubicleID)
    {
        foreach (var (id, slot) in _slots)
        {
            if (slot.Root is { } root)
            {
                SelectionTint.Apply(root, id == cubicleID);
            }
        }
    }

    /// <summary>
    /// A seat changed or a part went up: the hire sign follows the seat at once, as not every seat change redraws
    /// the cubicles (the first employee is seated after they were drawn).
    /// </summary>
    public void OnCubicleRefresh(CubicleRefreshMessage msg) => RefreshTip(msg.CubicleID);

    /// <summary>Shows the construction countdown over a cubicle (0 hides it); kept until the cubicle is placed.</summary>
    public void ShowCountdown(int cubicleID, long seconds)
    {
        var slot = SlotOf(cubicleID);
        slot.CountdownSeconds = seconds;
        slot.Root?.GetComponent<Cubicle>()?.ShowCountdownLabelBubble(seconds);
    }

    private CubicleSlot SlotOf(int cubicleID)
    {
        if (!_slots.TryGetValue(cubicleID, out var slot))
        {
            slot = new CubicleSlot(cubicleID);
            _slots.Add(cubicleID, slot);
        }

        return slot;
    }

    private void Adopt(CubicleSlot slot, Node root)
    {
        root.LocalScale = Vector2.One;
        root.LocalPosition = Vector3.Zero;
        var cubicle = root.GetComponent<Cubicle>() ?? root.AddComponent<Cubicle>();
        cubicle.Id = slot.CubicleID;
        slot.Root = root;
        Draw(slot);
        if (slot.CountdownSeconds > 0)
        {
            // The time ran on while the object was on its way.
            cubicle.ShowCountdownLabelBubble(CubicleBlockModule.GetCubicleBlockByCubicleId(slot.CubicleID)?.RemainingSeconds ?? slot.CountdownSeconds);
        }
    }

    private static bool? IsHiring(int cubicleID) =>
        CubicleModule.AllCubicles.FirstOrDefault(c => c.ID == cubicleID) is { } data
            ? data.UnlockState == BuildingUnlockState.Unlocked && data.EmployeeID == 0
            : null;

    private void RefreshTip(int cubicleID)
    {
        if (GetCubicleByID(cubicleID)?.GetComponent<Cubicle>() is { } cubicle && IsHiring(cubicleID) is { } hiring)
        {
            cubicle.ShowTipBubble(hiring);
        }
    }

    private void Draw(CubicleSlot slot)
    {
        if (slot.Root?.GetComponent<Cubicle>() is { } cubicle && slot.Appearance != null)
        {
            // The seat may have changed since the appearance was taken (while the object was on its way).
            _drawer.Draw(slot.Root, cubicle, slot.Appearance, IsHiring(slot.CubicleID) ?? slot.Appearance.ShowTipBubble);
        }
    }

    private sealed class CubicleSlot(int cubicleID)
    {
        public int CubicleID { get; } = cubicleID;

        public Node? Root { get; set; }

        public bool IsLoading { get; set; }

        public CubicleAppearance? Appearance { get; set; }

        public long CountdownSeconds { get; set; }
    }
}
