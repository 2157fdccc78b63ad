using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI;

/// <summary>
/// What the back key (Escape) does to the screens: it closes the topmost panel exactly as its close button does.
/// A panel without one (the settlement) stays open and keeps the key; the HUD and passing tips are looked through.
/// </summary>
public static class PanelBackKey
{
    /// <summary>The name of the button that closes a panel.</summary>
    public const string CloseButtonName = "BtnClose";

    private const string HudLayer = "BottomLayer";
    private const string PanelLayer = "NormalLayer";

    /// <summary>True when a panel took the key (closed, or kept open); false when the back action is due.</summary>
    public static bool CloseTopPanel()
    {
        if (UIModule.Instance is not { } module)
        {
            return false;
        }

        var opened = module.Center.OpenedUIs;
        for (var index = opened.Count - 1; index >= 0; index--)
        {
            var screen = opened[index];
            if (screen.State != EnumUIState.Showing || screen.BaseData.Layer == HudLayer || screen.Root is not { } root)
            {
                continue;
            }

            if (root.SelfAndDescendants().FirstOrDefault(node => node.Name == CloseButtonName && node.ActiveInHierarchy)?.GetComponent<Button>() is { IsInteractable: true } close)
            {
                close.Click();
                return true;
            }

            if (screen.BaseData.Layer == PanelLayer)
            {
                return true;
            }
        }

        return false;
    }
}
