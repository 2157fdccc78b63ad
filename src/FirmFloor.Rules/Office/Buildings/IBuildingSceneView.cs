namespace FirmFloor.Rules.Office.Buildings;

/// <summary>The office floor's side of the gym room.</summary>
public interface IBuildingSceneView
{
    /// <summary>Shows the gym as described.</summary>
    void ShowGym(GymAppearance appearance);

    /// <summary>Plays the smoke effect of a finished construction at the gym's lock.</summary>
    void PlaySmokeAtLock();

    /// <summary>The bench press shows its second child when in use, its first otherwise.</summary>
    void ShowBenchPress(bool inUse);
}
