namespace FirmFloor.Rules.Office.Recruitment;

/// <summary>Why a recruitment pool cannot be refreshed now.</summary>
public enum RecruitPoolRefreshError
{
    /// <summary>Not set.</summary>
    Undefined = -1,

    /// <summary>The refresh is allowed.</summary>
    NoError = 0,

    /// <summary>The pool has no table row.</summary>
    ConfigError = 1,

    /// <summary>The pool's refreshes for today are used up.</summary>
    RefreshTimeLimited = 2,

    /// <summary>The Fund is below the price.</summary>
    NotEnoughFund = 3,

    /// <summary>The Diamond balance is below the price.</summary>
    NotEnoughDiamond = 4,
}
