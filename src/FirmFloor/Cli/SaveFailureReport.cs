using FirmFloor.Game.App;

namespace FirmFloor.Cli;

/// <summary>Tells on standard error that the session's game was not saved, so a window command does not end as a success.</summary>
internal static class SaveFailureReport
{
    /// <summary>Writes one line per failed save; the failure exit code when there was one, else null.</summary>
    public static int? Write(CommandContext context, FirmFloorApp game, string dataDirectory)
    {
        foreach (var failure in game.SaveFailures)
        {
            context.Error.WriteLine($"firmfloor: the game could not be saved in {dataDirectory}: {failure}");
        }

        return game.SaveFailures.Count > 0 ? ExitCodes.Failure : null;
    }
}
