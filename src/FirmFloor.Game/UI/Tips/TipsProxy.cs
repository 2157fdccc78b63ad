using FirmFloor.Game.UI.Screens.Tips;

namespace FirmFloor.Game.UI.Tips;

/// <summary>Holds the tips panel screen, looked up when the proxy is created.</summary>
public sealed class TipsProxy
{
    /// <summary>The tips panel, or null when it was not registered.</summary>
    public TipsUI? UI { get; } = UIModule.GetUI<TipsUI>();
}
