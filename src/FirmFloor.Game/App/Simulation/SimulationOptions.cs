namespace FirmFloor.Game.App.Simulation;

/// <summary>What a simulation runs.</summary>
/// <param name="Days">Working days to finish.</param>
/// <param name="DataDirectory">Folder of the save the simulation plays (and leaves behind).</param>
/// <param name="ContentDirectory">Folder of the game's content.</param>
/// <param name="Seed">Seed of the game's random source.</param>
/// <param name="Autoplay">Play as a sensible player; otherwise nobody acts and each settlement runs out its countdown.</param>
/// <param name="DrawFrames">Draw every frame as a window would; off, the work that only serves the eye is skipped and the days come out the same.</param>
public sealed record SimulationOptions(int Days, string DataDirectory, string ContentDirectory, int Seed = 1, bool Autoplay = false, bool DrawFrames = false)
{
    /// <summary>The archive password of the shipped settings; null reads it from the content folder's settings.</summary>
    public string? ArchivePassword { get; init; }

    /// <summary>Where the game's log lines go; null keeps them quiet.</summary>
    public TextWriter? Log { get; init; }
}
