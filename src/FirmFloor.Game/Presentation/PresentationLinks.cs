using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;

namespace FirmFloor.Game.Presentation;

/// <summary>
/// What the bubbles and the attention feature ask of the office floor that they cannot reach themselves: the
/// figure of an employee, sending it back to its seat, and the coffee screen. The game's wiring fills them in;
/// one left empty does nothing.
/// </summary>
public sealed class PresentationLinks
{
    /// <summary>Registers the links in the current game context.</summary>
    public PresentationLinks() => GameContext.Current?.SetInstance(this);

    /// <summary>The links of the current game, or null.</summary>
    public static PresentationLinks? Current => GameContext.Get<PresentationLinks>();

    /// <summary>The node of an employee's figure on the floor, or null when the employee has none.</summary>
    public Func<int, Node?>? FigureById { get; set; }

    /// <summary>Sends the figure of an employee id back to its seat.</summary>
    public Action<int>? BackToWorkSeat { get; set; }

    /// <summary>Opens the coffee screen.</summary>
    public Action? OpenCoffeeUI { get; set; }
}
