using FirmFloor.Game.UI.Mvc;

namespace FirmFloor.Game.UI;

/// <summary>
/// Base of a screen's view classes. <see cref="BoundPaths"/> lists every node path under the screen's root the
/// view looks up, so the screen's prefab can be checked against it.
/// </summary>
public class UIView : MvcView<InitParam>
{
    /// <summary>The node paths under the screen's root this view binds.</summary>
    public virtual IReadOnlyList<string> BoundPaths => [];
}
