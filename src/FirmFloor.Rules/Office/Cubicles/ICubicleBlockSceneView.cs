namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>The office floor's side of the cubicle blocks under "Scene/Interact/AreaBlock".</summary>
public interface ICubicleBlockSceneView
{
    /// <summary>
    /// Shows a block in its state: a ready block shows "lockBoxCollider2D" and "lock", a block under construction
    /// only "vfx" (the "AAreaCubicleBlock" object is placed under the child named by the block id when needed); any
    /// other state releases the block's object.
    /// </summary>
    void RefreshAppearance(int blockId, EnumCubicleBlockStatus status);
}
