using System.Numerics;
using FirmFloor.Engine.Hosting;
using FirmFloor.Game.Presentation.Selection;

namespace FirmFloor.Game.App;

/// <summary>
/// The floor's keys: the arrows and WASD pan it and + and - zoom it while no panel holds the floor's input. Escape
/// is the application's back key, which lets <see cref="UI.PanelBackKey"/> close the top panel first.
/// </summary>
public static class KeyBindings
{
    /// <summary>How far a held arrow pans in a second, in view heights.</summary>
    public const float PanViewsPerSecond = 0.9f;

    /// <summary>How much a held zoom key changes the view in a second (a fraction of its size).</summary>
    public const float ZoomPerSecond = 1.2f;

    /// <summary>Applies this frame's keys.</summary>
    public static void Update(IInputSource input, float deltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (!TouchInputModule.IsTouchable || TouchInputModule.MainCamera is not { } camera || deltaSeconds <= 0f)
        {
            return;
        }

        var direction = new Vector2(Axis(input, HostKey.Left, HostKey.Right), Axis(input, HostKey.Down, HostKey.Up));
        if (direction != Vector2.Zero)
        {
            camera.Pan(Vector2.Normalize(direction) * (2f * camera.Size * PanViewsPerSecond * deltaSeconds));
        }

        var zoom = Axis(input, HostKey.ZoomIn, HostKey.ZoomOut);
        if (zoom != 0f && camera.ViewportSize.X > 0)
        {
            camera.ZoomAt(camera.Size * (1f + (zoom * ZoomPerSecond * deltaSeconds)), camera.ViewportSize / 2f, camera.ViewportSize);
        }
    }

    private static float Axis(IInputSource input, HostKey negative, HostKey positive) =>
        (input.IsKeyDown(positive) ? 1f : 0f) - (input.IsKeyDown(negative) ? 1f : 0f);
}
