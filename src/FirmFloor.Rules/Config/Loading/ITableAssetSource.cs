namespace FirmFloor.Rules.Config.Loading;

/// <summary>Where the table loader gets its text assets from (the asset layer, or the built-in resources).</summary>
public interface ITableAssetSource
{
    /// <summary>Starts loading the text asset at <paramref name="address"/>; it may complete in a later frame.</summary>
    ITableAssetLoad Load(string address);
}
