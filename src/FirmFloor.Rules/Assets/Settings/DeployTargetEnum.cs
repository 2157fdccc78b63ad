namespace FirmFloor.Rules.Assets.Settings;

/// <summary>The store or platform a build is made for.</summary>
public enum DeployTargetEnum
{
    /// <summary>The default store build.</summary>
    Oppo = 0,

    /// <summary>A browser build.</summary>
    WebHtml = 1,

    /// <summary>A second store build.</summary>
    Vivo = 2,

    /// <summary>The publisher's own channel.</summary>
    Vantre = 3,

    /// <summary>A mini-game platform build.</summary>
    Wechat = 4,

    /// <summary>An instant-game build.</summary>
    InstantGame = 5,
}
