namespace FirmFloor.Rules.Office.Recruitment;

/// <summary>Whether the recruitment pool has ever been drawn; stored in the archive.</summary>
public enum RecruitInitType
{
    /// <summary>Never drawn: a new game.</summary>
    Undefined = 0,

    /// <summary>Drawn; the candidates are in the archive.</summary>
    Inited = 1,
}
