namespace FirmFloor.Rules.Assets.Settings;

/// <summary>Browser-build settings of one deployment target.</summary>
public sealed class H5ChannelAds
{
    /// <summary>A note naming the channel.</summary>
    public string channelNameRemark { get; set; } = "";

    /// <summary>The target these settings are for.</summary>
    public DeployTargetEnum channelType { get; set; }

    /// <summary>The channel's application identifier.</summary>
    public string appID { get; set; } = "";

    /// <summary>The channel's application secret.</summary>
    public string appSecret { get; set; } = "";

    /// <summary>Advertising unit identifiers.</summary>
    public List<string> ads { get; set; } = [];

    /// <summary>Keep the browser build's data files.</summary>
    public bool keepDataFiles { get; set; }

    /// <summary>Keep the browser build's code files.</summary>
    public bool keepCodeFiles { get; set; }
}
