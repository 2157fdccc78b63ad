using FirmFloor.Engine.Scene;

namespace FirmFloor.Tools.SceneGen;

/// <summary>
/// The coffee machine (prefab "CoffeeMachine", placed under "Scene/CoffeeMachinePos01"): the whole machine is the
/// touch target; "Empty" and "Full" are its two looks and "tipsbubble01" anchors the cups bubble above it.
/// </summary>
internal static class CoffeeMachinePrefab
{
    public static Node Build(NodeKit kit)
    {
        var root = new Node("CoffeeMachine") { Tag = "CoffeeMachine" };
        NodeKit.Pick(root, 1.4f, 1.9f);
        kit.Sprite(root, "Empty", "coffee/machine", 0f, 0f);
        kit.Sprite(root, "Full", "coffee/machine_full", 0f, 0f).SetActive(false);
        NodeKit.Child(root, "tipsbubble01", 0f, 1.3f);
        return root;
    }
}
