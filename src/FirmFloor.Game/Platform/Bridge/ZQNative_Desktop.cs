using FirmFloor.Game.Platform.Desktop;

namespace FirmFloor.Game.Platform.Bridge;

/// <summary>The desktop's bridge: the same actions and answers as the Android plugin's, served by our in-process layer.</summary>
public sealed class ZQNative_Desktop : ZQNative_Android
{
    /// <summary>A bridge over <paramref name="layer"/>.</summary>
    public ZQNative_Desktop(DesktopNativeLayer layer)
        : base(layer)
    {
        Layer = layer;
    }

    /// <summary>The desktop native layer behind the bridge.</summary>
    public DesktopNativeLayer Layer { get; }
}
