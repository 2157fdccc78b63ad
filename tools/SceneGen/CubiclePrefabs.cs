using FirmFloor.Engine.Scene;

namespace FirmFloor.Tools.SceneGen;

/// <summary>
/// The cubicle object (prefab "prefabs/Cubicle") and the block lock (prefab "AAreaCubicleBlock"). A cubicle shows
/// its partition with the touch area "BoxCollider2D" and one sprite per part on the children the resource table
/// names ("Desk", "Chair", "Computer", "Cabinet", "Plant"); "Smoke" marks where the level-up effect plays and
/// "addstaffbubble01" anchors its bubbles.
/// </summary>
internal static class CubiclePrefabs
{
    public static Node Cubicle(NodeKit kit)
    {
        var root = new Node("Cubicle");

        // The partition sits on the touch area, the one node the cubicle shows besides its parts.
        var touch = kit.Sprite(root, "BoxCollider2D", "cubicle/partition", 0f, 0.75f);
        touch.Tag = "Cubicle";
        NodeKit.Pick(touch, 3.0f, 3.0f, 0f, -0.8f);
        kit.Sprite(root, "Cabinet", "cubicle/cabinet_1", 1.25f, 0.05f);
        kit.Sprite(root, "Chair", "cubicle/chair_1", 0.35f, 0.45f);
        kit.Sprite(root, "Desk", "cubicle/desk_1", 0f, -0.35f);

        // On the desk top: drawn above the desk, whatever stands behind it.
        kit.Sprite(root, "Computer", "cubicle/computer_1", -0.55f, 0.35f, order: 1);
        kit.Sprite(root, "Plant", "cubicle/plant_1", -1.3f, -0.6f);
        NodeKit.Child(root, "Smoke", 0f, -0.2f);
        NodeKit.Child(root, "addstaffbubble01", 0f, 2.0f);
        return root;
    }

    public static Node CubicleBlock(NodeKit kit)
    {
        var root = new Node("AAreaCubicleBlock");
        var lockNode = NodeKit.Child(root, "lock");
        var shade = kit.Sprite(lockNode, "Shade", "lock/block_shade", 0f, 0f, NodeKit.OverlayLayer);
        shade.LocalScale = new System.Numerics.Vector2(3.9f, 2.75f);
        kit.Sprite(lockNode, "Padlock", "lock/padlock", 0f, 0f, NodeKit.OverlayLayer, 1, scale: 1.5f);
        var touch = NodeKit.Child(root, "lockBoxCollider2D", tag: "CubicleBlock");
        NodeKit.Pick(touch, 9.8f, 6.9f);
        var vfx = kit.Sprite(root, "vfx", "lock/construction", 0f, 0f, NodeKit.OverlayLayer);
        vfx.SetActive(false);
        return root;
    }
}
