namespace FirmFloor.Game.Office.Buildings;

/// <summary>The office floor's side of the gym room.</summary>
public interface IBuildingSceneView
{
    /// <summary>Shows the gym as described.</summary>
    void ShowGym(GymAppearance appearance);

    /// <summary>Plays the smoke effect of a finished construction at the gym's lock.</summary>
    void PlaySmokeAtLock();

    /// <summary>The bench press shows its second child when in use, its first otherwise.</summary>
    void ShowBenchPress(bool inUse);

    /// <summary>Opens the cubicle unlock screen for the gym, with scene touch input off.</summary>
    void OpenUnlockScreen(int buildingID);

    /// <summary>Opens the building information screen (when closed or not loaded), with scene touch input off.</summary>
    void OpenBuildingInfoScreen(int buildingID);
}
