namespace FirmFloor.Game.Assets.Bundles;

/// <summary>A scene of the manifest.</summary>
public sealed class SceneInfo
{
    /// <summary>The scene's name.</summary>
    public string sceneLevelName { get; set; } = "";

    /// <summary>Key into the manifest's scene table.</summary>
    public string scenePath { get; set; } = "";

    /// <summary>Package names the scene needs besides its package's own.</summary>
    public List<string>? extraDependencies { get; set; } = [];

    /// <summary>Appends each name the scene's list lacks.</summary>
    public void SetExtraDependencies(IEnumerable<string>? dependencies)
    {
        extraDependencies ??= [];
        foreach (var name in dependencies ?? [])
        {
            if (!extraDependencies.Contains(name))
            {
                extraDependencies.Add(name);
            }
        }
    }
}
