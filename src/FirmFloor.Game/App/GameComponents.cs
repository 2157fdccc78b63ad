using FirmFloor.Engine.Scene;
using FirmFloor.Game.Platform.Sound;
using FirmFloor.Game.UI.Texts;
using FirmFloor.Rules.Agents.Navigation;

namespace FirmFloor.Game.App;

/// <summary>The component types the game's scene and prefab files may use: the engine's and the game's own.</summary>
public static class GameComponents
{
    /// <summary>A registry with every engine component and the game's.</summary>
    public static ComponentRegistry CreateRegistry()
    {
        var registry = ComponentRegistry.CreateDefault();
        registry.Register<WidgetLocalization>();
        registry.Register<ButtonSoundEffect>();
        return NavigationComponents.Register(registry);
    }
}
