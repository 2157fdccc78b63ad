using FirmFloor.Rules.Core;
using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Rules.Agents.Queue;

/// <summary>
/// Owns the two punch-in queues, left and right. They are created empty when the game scene is set up and again at
/// the start of every day, so each morning's tickets start at 0.
/// </summary>
public sealed class LineupModule : BaseModule
{
    /// <summary>The id of the left queue.</summary>
    public const int LeftId = 1;

    /// <summary>The id of the right queue.</summary>
    public const int RightId = 2;

    private LineupOrganizer? _leftPunch;
    private LineupOrganizer? _rightPunch;

    private static LineupModule? Instance => GameContext.Get<LineupModule>();

    /// <summary>The left queue; nothing without the module or before the scene set-up.</summary>
    public static LineupOrganizer? LeftPunch => Instance?._leftPunch;

    /// <summary>The right queue; nothing without the module or before the scene set-up.</summary>
    public static LineupOrganizer? RightPunch => Instance?._rightPunch;

    /// <summary>Scene set-up: both queues start empty with their counters at 0.</summary>
    public static void InitInGameScene() => Instance?.CreateQueues();

    /// <summary>A new working day: both queues start again, empty. The office calls it before the figures walk in.</summary>
    public static void BeginNewDay() => Instance?.CreateQueues();

    /// <summary>The queue of the cubicle's side: right for a building row whose sign group is not 1, else left.</summary>
    public static LineupOrganizer? GetLineupOrganizer(int cubicleID)
    {
        var module = Instance;
        return module == null ? null : LineupSide.IsRight(cubicleID) ? module._rightPunch : module._leftPunch;
    }

    /// <summary>Takes a figure that stops queueing (sent home, taken off the floor) out of whichever queue holds it.</summary>
    public static bool RemoveFromQueues(ILineupHolder figure)
    {
        var module = Instance;
        return module != null && ((module._leftPunch?.Remove(figure) ?? false) || (module._rightPunch?.Remove(figure) ?? false));
    }

    private void CreateQueues()
    {
        _leftPunch = new LineupOrganizer(LeftId);
        _rightPunch = new LineupOrganizer(RightId);
    }
}
