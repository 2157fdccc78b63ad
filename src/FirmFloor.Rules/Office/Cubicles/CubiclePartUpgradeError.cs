namespace FirmFloor.Rules.Office.Cubicles;

/// <summary>Why a part cannot be upgraded.</summary>
public enum CubiclePartUpgradeError
{
    /// <summary>No such part.</summary>
    Undefine = 0,

    /// <summary>The part can be upgraded.</summary>
    NoError = 1,

    /// <summary>The part is at its maximum level.</summary>
    MaxLevel = 2,

    /// <summary>The Fund is below the next level's price.</summary>
    NoEnoughFund = 3,
}
