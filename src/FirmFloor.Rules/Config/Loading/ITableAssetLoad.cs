namespace FirmFloor.Rules.Config.Loading;

/// <summary>One text-asset load in flight.</summary>
public interface ITableAssetLoad
{
    /// <summary>True once the load has finished, whether or not it succeeded.</summary>
    bool IsDone { get; }

    /// <summary>True when the asset exists and its text was read.</summary>
    bool Succeeded { get; }

    /// <summary>The asset's text once it succeeded; null otherwise.</summary>
    string? Text { get; }

    /// <summary>Gives the loaded asset back to its source.</summary>
    void Release();
}
