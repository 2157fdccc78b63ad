namespace FirmFloor.Game.Platform.Bridge;

/// <summary>A rewarded-video event: the reward key, the answer's tag and its value (the ad network).</summary>
public delegate void RewardedVideoCallbackDelegate(string key, int tag, string value);
