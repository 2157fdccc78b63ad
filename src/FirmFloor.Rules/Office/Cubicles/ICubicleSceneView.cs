namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>The office floor's side of the cubicles: objects, art, effects and the camera (the screens are connected apart).</summary>
public interface ICubicleSceneView
{
    /// <summary>The camera's zoom limits.</summary>
    (float Min, float Max) CameraZoomLimits { get; }

    /// <summary>
    /// Places the cubicle object (asset <paramref name="resName"/>) under its "pos" node of "Scene/Interact/Aarea", or
    /// refreshes the one already there, and shows <paramref name="appearance"/>.
    /// </summary>
    void CreateCubicle(string resName, CubicleAppearance appearance);

    /// <summary>Plays the level-up effect at the cubicle's child <paramref name="smokeNode"/>; false when there is no such node.</summary>
    bool PlayLevelUpEffect(int cubicleID, string smokeNode);

    /// <summary>Plays the level-up effect on the cubicle's own node.</summary>
    void PlayLevelUpEffect(int cubicleID);

    /// <summary>Plays the smoke effect of a finished construction at the cubicle.</summary>
    void PlaySmokeEffect(int cubicleID);

    /// <summary>Moves the camera to a point at a zoom.</summary>
    void MoveCamera(float x, float y, float zoom);
}
