namespace FirmFloor.Game.Platform.Ads;

/// <summary>What a rewarded video rewards; sent as the origin id of its reports.</summary>
public enum ERewardVideoType
{
    /// <summary>No reward placement.</summary>
    None = 0,

    /// <summary>A refresh of the recruitment pool.</summary>
    refreshRecruitmentPool = 1,

    /// <summary>The coffee machine's bonus collection.</summary>
    claimBonusCoffee = 2,
}
