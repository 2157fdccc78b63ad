using FirmFloor.Engine.Graphics;
using FirmFloor.Rules.Office.Clock;

namespace FirmFloor.Game.Presentation.Lighting;

/// <summary>
/// Lays the light of the game's hour over the floor (see <see cref="FloorLight"/>): the dusk deepens over a few
/// seconds once the work end hour is reached, and the rooms of the back row keep their lights on.
/// </summary>
public sealed class FloorLighting
{
    /// <summary>Seconds from the work end hour to full dusk: about the time the last staff need to reach the clocks.</summary>
    public const float DuskSeconds = 5f;

    // The back row of rooms (gym, meeting area, pantry) on the shipped floor, in world units.
    private static readonly RectF _rooms = new(-24f, 6.5f, 48f, 9f);

    private float _duskSeconds;

    /// <summary>How far the dusk has come, 0 to 1.</summary>
    public float Dusk => Math.Clamp(_duskSeconds / DuskSeconds, 0f, 1f);

    /// <summary>Follows the game clock.</summary>
    public void Update(float deltaSeconds)
    {
        if (GameTimeModule.GetTodayElapsedMinutes() >= GameTimeModule.WorkEndHour * 60)
        {
            _duskSeconds += deltaSeconds;
        }
        else
        {
            _duskSeconds = 0f;
        }
    }

    /// <summary>Draws the shades over the world.</summary>
    public void Draw(WorldDrawContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var (floor, rooms) = FloorLight.At(GameTimeModule.GetTodayElapsedMinutes(), GameTimeModule.WorkEndHour, Dusk);
        if (floor.A == 0 && rooms.A == 0)
        {
            return;
        }

        var screen = new RectF(0, 0, context.ScreenSize.X, context.ScreenSize.Y);
        if (rooms.A == 0)
        {
            context.Renderer.DrawRectangle(screen, floor);
            return;
        }

        // The lit rooms are left out of the dusk and get a lighter shade and their lamps' warmth instead.
        var topLeft = context.WorldToScreen(new System.Numerics.Vector2(_rooms.X, _rooms.Bottom));
        var bottomRight = context.WorldToScreen(new System.Numerics.Vector2(_rooms.Right, _rooms.Y));
        var lit = new RectF(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        context.Renderer.DrawRectangle(new RectF(0, 0, screen.Width, MathF.Max(0, lit.Y)), floor);
        context.Renderer.DrawRectangle(new RectF(0, lit.Bottom, screen.Width, MathF.Max(0, screen.Height - lit.Bottom)), floor);
        context.Renderer.DrawRectangle(new RectF(0, lit.Y, MathF.Max(0, lit.X), lit.Height), floor);
        context.Renderer.DrawRectangle(new RectF(lit.Right, lit.Y, MathF.Max(0, screen.Width - lit.Right), lit.Height), floor);
        context.Renderer.DrawRectangle(lit, floor.WithOpacity(0.35f));
        context.Renderer.DrawRectangle(lit, rooms);
    }
}
