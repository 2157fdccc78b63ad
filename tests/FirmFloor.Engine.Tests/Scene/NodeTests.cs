/*
 * Covers the scene tree from single nodes up to a whole stage: path lookup, sibling order, active
 * flags, transforms, reparenting, destruction, component lookup and the update walk. Most tests
 * build a small tree by hand, change one thing and read the result through the public properties.
 * The update tests instead put counting components into a Stage and drive its frames, so what the
 * walk reached is read from the counters.
 */
using System.Numerics;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Engine.Tests.Scene;

public sealed class NodeTests
{
    private static Node BuildFloor()
    {
        var scene = new Node("Scene");
        var interact = scene.CreateChild("Interact");
        var area = interact.CreateChild("Aarea");
        area.CreateChild("pos1");
        area.CreateChild("pos2");
        scene.CreateChild("Exit");
        return scene;
    }

    /// <summary>
    /// The path is relative to the node that Find is called on, so "Scene" itself is not part of it
    /// and an empty path gives the node back. Empty segments are skipped, as in "Interact//Aarea/"
    /// and "/Exit". Names must match whole: neither "pos" nor "pos12" finds "pos1".
    /// </summary>
    [Theory]
    [InlineData("Interact/Aarea/pos1", "Scene/Interact/Aarea/pos1")]
    [InlineData("Interact/Aarea", "Scene/Interact/Aarea")]
    [InlineData("", "Scene")]
    [InlineData("Interact/Aarea/pos3", null)]
    [InlineData("Aarea/pos1", null)]
    [InlineData("Interact//Aarea/", "Scene/Interact/Aarea")]
    [InlineData("/Exit", "Scene/Exit")]
    [InlineData("Interact/Aarea/pos", null)]
    [InlineData("Interact/Aarea/pos12", null)]
    public void Find_follows_child_names_step_by_step(string path, string? expected)
    {
        var scene = BuildFloor();

        Assert.Equal(expected, scene.Find(path)?.Path);
    }

    [Fact]
    public void Stage_find_starts_at_a_root_and_find_by_name_searches_every_depth()
    {
        var stage = new Stage();
        stage.AddRoot(new Node("UIRoot"));
        stage.AddRoot(BuildFloor());

        Assert.Equal("Scene/Interact/Aarea/pos1", stage.Find("Scene/Interact/Aarea/pos1")?.Path);
        // On a stage the first segment has to name a root, and no root is called "Interact".
        Assert.Null(stage.Find("Interact/Aarea/pos1"));
        Assert.Equal("Scene/Interact/Aarea/pos2", stage.FindByName("pos2")?.Path);
        Assert.Null(stage.FindByName("pos9"));
    }

    /// <summary>
    /// The index is the place the node has after the move: c at 1 gives a, c, b. Values past either
    /// end are clamped, so 99 leaves it last and -5 puts it first.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "c", "a", "b" })]
    [InlineData(1, new[] { "a", "c", "b" })]
    [InlineData(99, new[] { "a", "b", "c" })]
    [InlineData(-5, new[] { "c", "a", "b" })]
    public void SetSiblingIndex_moves_the_node_and_clamps(int index, string[] expected)
    {
        var parent = new Node("p");
        parent.CreateChild("a");
        parent.CreateChild("b");
        var c = parent.CreateChild("c");

        c.SetSiblingIndex(index);

        Assert.Equal(expected, parent.Children.Select(child => child.Name));
        Assert.Equal(Array.IndexOf(expected, "c"), c.SiblingIndex);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_node_is_active_in_the_hierarchy_only_when_it_and_every_ancestor_are_active(bool root, bool middle, bool leaf, bool expected)
    {
        var a = new Node("a");
        var b = a.CreateChild("b");
        var c = b.CreateChild("c");
        a.SetActive(root);
        b.SetActive(middle);
        c.SetActive(leaf);

        // An inactive ancestor must not change the node's own flag, otherwise switching the
        // ancestor back on could not restore the earlier state.
        Assert.Equal(leaf, c.ActiveSelf);
        Assert.Equal(expected, c.ActiveInHierarchy);
    }

    [Fact]
    public void World_transform_combines_parent_translation_rotation_and_scale()
    {
        // The parent applies scale, then rotation, then translation: (1, 0) is scaled to (2, 0),
        // turned by 90 degrees to (0, 2) and moved by (10, 5) to (10, 7). Z is only added up, 1 +
        // 2 = 3, and takes no part in scale or rotation.
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 5, 1), LocalRotation = 90, LocalScale = new Vector2(2, 2) };
        var child = parent.AddChild(new Node("child") { LocalPosition = new Vector3(1, 0, 2) });

        var world = child.WorldPosition;

        Assert.Equal(10f, world.X, 3);
        Assert.Equal(7f, world.Y, 3);
        Assert.Equal(3f, world.Z, 3);
        Assert.Equal(90f, child.WorldRotation);
        Assert.Equal(new Vector2(2, 2), child.WorldScale);
    }

    [Fact]
    public void Setting_the_world_position_under_a_transformed_parent_lands_on_that_point()
    {
        // With unequal scale factors the order of scaling and rotating matters, so the setter must
        // undo the parent's steps in exactly the reverse order to land on the point.
        var parent = new Node("parent") { LocalPosition = new Vector3(3, 4, 0), LocalRotation = 30, LocalScale = new Vector2(0.5f, 2f) };
        var child = parent.CreateChild("child");

        child.WorldPosition = new Vector3(-7, 12, 40);

        Assert.Equal(-7f, child.WorldPosition.X, 3);
        Assert.Equal(12f, child.WorldPosition.Y, 3);
        Assert.Equal(40f, child.WorldPosition.Z, 3);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_position()
    {
        var a = new Node("a") { LocalPosition = new Vector3(5, 5, 0) };
        var b = new Node("b") { LocalPosition = new Vector3(-2, 1, 0), LocalScale = new Vector2(2, 2) };
        var child = a.AddChild(new Node("child") { LocalPosition = new Vector3(1, 1, 0) });

        // The child stands at (5, 5) + (1, 1) = (6, 6) in the world. Keeping that under b means a
        // new local position of ((6 + 2) / 2, (6 - 1) / 2) = (4, 2.5).
        child.SetParent(b, keepWorldPosition: true);

        Assert.Same(b, child.Parent);
        Assert.Empty(a.Children);
        Assert.Equal(6f, child.WorldPosition.X, 3);
        Assert.Equal(6f, child.WorldPosition.Y, 3);
    }

    [Fact]
    public void A_node_cannot_become_a_child_of_its_descendant()
    {
        var a = new Node("a");
        var b = a.CreateChild("b");

        // Accepting this would close a loop of parents, and a walk up to the root would not end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Destroy_detaches_the_subtree_and_its_components()
    {
        var parent = new Node("parent");
        var node = parent.CreateChild("node");
        var child = node.CreateChild("child");
        // The probe sits one level below the destroyed node, so its detach hook runs only if
        // Destroy goes down through the subtree.
        var probe = child.AddComponent<ProbeComponent>();

        node.Destroy();

        Assert.Empty(parent.Children);
        Assert.True(node.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.False(probe.IsAttached);
        Assert.Equal(1, probe.Detached);
    }

    [Fact]
    public void Components_are_found_by_type_on_the_node_its_children_and_its_parents()
    {
        var root = new Node("root");
        var probe = root.AddComponent<ProbeComponent>();
        // The node "mid" has no components, so the searches down and up both have to pass through
        // it.
        var leaf = root.CreateChild("mid").CreateChild("leaf");
        var other = leaf.AddComponent<OtherComponent>();

        Assert.Same(probe, root.GetComponent<ProbeComponent>());
        Assert.Same(other, root.GetComponentInChildren<OtherComponent>());
        Assert.Same(probe, leaf.GetComponentInParent<ProbeComponent>());
        Assert.True(root.RemoveComponent(probe));
        Assert.Null(root.GetComponent<ProbeComponent>());
        // The first removal took the probe off the node, so a repeated one reports false instead
        // of throwing.
        Assert.False(root.RemoveComponent(probe));
    }

    [Fact]
    public void Update_hooks_run_for_active_enabled_components_only()
    {
        var stage = new Stage();
        var root = stage.AddRoot(new Node("root"));
        var running = root.AddComponent<ProbeComponent>();
        var disabled = root.AddComponent<ProbeComponent>();
        // Both probes are on the same active node, so Enabled is the only thing that sets them
        // apart.
        disabled.Enabled = false;
        var hidden = root.CreateChild("hidden");
        // This component is enabled and its own node is active; only the parent is switched off,
        // so the skip has to come from the hierarchy.
        var underHidden = hidden.CreateChild("leaf").AddComponent<ProbeComponent>();
        hidden.SetActive(false);

        stage.Update(0.5f, default);
        stage.LateUpdate(0.5f);

        Assert.Equal((1, 1), (running.Updates, running.LateUpdates));
        Assert.Equal((0, 0), (disabled.Updates, disabled.LateUpdates));
        Assert.Equal((0, 0), (underHidden.Updates, underHidden.LateUpdates));
    }

    [Fact]
    public void Loading_a_scene_destroys_old_roots_except_those_kept_alive()
    {
        var stage = new Stage();
        var ui = stage.AddRoot(new Node("UIRoot"));
        stage.KeepAlive(ui);
        var oldScene = stage.AddRoot(new Node("Scene"));
        // The new root has the same name as the old one, so the Find at the end also shows that
        // the old root is no longer reachable by path.
        var newScene = new Node("Scene");

        stage.LoadScene([newScene]);

        Assert.True(oldScene.IsDestroyed);
        Assert.False(ui.IsDestroyed);
        Assert.Equal([ui, newScene], stage.Roots);
        Assert.Same(newScene, stage.Find("Scene"));
    }

    /// <summary>
    /// The changer edits its own parent's child list while the stage is walking it. It was created
    /// after first, second and third, so these already stand before it in the list. Additions must
    /// wait for the next frame, and removed nodes must get no further updates.
    /// </summary>
    [Fact]
    public void Children_changed_during_an_update_are_walked_as_they_are_from_the_next_frame_on()
    {
        var stage = new Stage();
        var root = stage.AddRoot(new Node("root"));
        var first = root.CreateChild("first").AddComponent<ProbeComponent>();
        var secondNode = root.CreateChild("second");
        var second = secondNode.AddComponent<ProbeComponent>();
        var thirdNode = root.CreateChild("third");
        var third = thirdNode.AddComponent<ProbeComponent>();
        ProbeComponent? added = null;
        var changer = root.CreateChild("changer").AddComponent<ActionComponent>();
        changer.OnUpdate = () =>
        {
            // Three frames: a child added, one removed and one added again, then nothing changes.
            if (added == null)
            {
                added = root.CreateChild("added").AddComponent<ProbeComponent>();
            }
            else if (!secondNode.IsDestroyed)
            {
                // Destroying the node also makes the condition above false, so this branch runs in
                // the second frame only.
                secondNode.Destroy();
                // Detaching without destroying is the other way out of the walk: the node lives on
                // but hangs under no root of the stage.
                thirdNode.SetParent(null);
                root.CreateChild("later").AddComponent<ProbeComponent>();
            }
        };

        stage.Update(0.1f, default);
        Assert.Equal((1, 1, 1, 0), (first.Updates, second.Updates, third.Updates, added!.Updates));

        stage.Update(0.1f, default);
        Assert.Equal((2, 2, 2, 1), (first.Updates, second.Updates, third.Updates, added.Updates));

        stage.Update(0.1f, default);
        stage.Update(0.1f, default);
        var later = root.Find("later")!.GetComponent<ProbeComponent>()!;
        // Four frames have run. first saw all of them; second and third left during the second;
        // added came in during the first and saw 3; later came in during the second and saw 2.
        Assert.Equal((4, 2, 2, 3, 2), (first.Updates, second.Updates, third.Updates, added.Updates, later.Updates));
    }

    /// <summary>
    /// Counts its hook calls, so a test can tell a skipped update from one that ran and a single
    /// detach from a repeated one.
    /// </summary>
    private sealed class ProbeComponent : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public int Detached { get; private set; }

        public override void Update(float deltaSeconds) => Updates++;

        public override void LateUpdate(float deltaSeconds) => LateUpdates++;

        protected override void OnDetached() => Detached++;
    }

    /// <summary>
    /// Empty because the lookup test needs only a component type distinct from ProbeComponent.
    /// </summary>
    private sealed class OtherComponent : Component
    {
    }

    /// <summary>
    /// Lets a test run its own code in the middle of a stage update, which is how the tree gets
    /// changed during the walk.
    /// </summary>
    private sealed class ActionComponent : Component
    {
        public Action? OnUpdate { get; set; }

        public override void Update(float deltaSeconds) => OnUpdate?.Invoke();
    }
}
