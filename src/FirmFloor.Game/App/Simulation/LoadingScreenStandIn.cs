using System.Collections;
using FirmFloor.Game.Core.Scheduling;

namespace FirmFloor.Game.App.Simulation;

/// <summary>
/// Stands in for the loading screen in a headless game that has none plugged in: it "opens" one frame later, as a
/// screen would, and shows nothing.
/// </summary>
public static class LoadingScreenStandIn
{
    /// <summary>Reports the screen open in the next frame.</summary>
    public static void Open(Action opened) => CoroutineScript.Run(OpenNextFrame(opened));

    private static IEnumerator OpenNextFrame(Action opened)
    {
        yield return null;
        opened();
    }
}
