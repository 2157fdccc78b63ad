namespace FirmFloor.FaultCampaign;

/// <summary>What every case of a campaign runs with.</summary>
/// <param name="ContentDirectory">The shipped content.</param>
/// <param name="Password">The archive password of the shipped settings.</param>
/// <param name="WorkRoot">The folder the cases are made in.</param>
/// <param name="CaseLimit">How long one case may take before it counts as hung.</param>
public sealed record CampaignSetting(string ContentDirectory, string Password, string WorkRoot, TimeSpan CaseLimit);
