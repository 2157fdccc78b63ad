namespace FirmFloor.Game.UI.Screens.Recruitment;

/// <summary>The empty cubicle the recruitment screen hires into.</summary>
public sealed class RecruitmentUIData : UIData
{
    private int _cubicleID;

    /// <summary>The cubicle to hire into.</summary>
    public int CubicleID => _cubicleID;

    /// <summary>Chooses the cubicle to hire into.</summary>
    public void Assemble(int cubicleID) => _cubicleID = cubicleID;
}
