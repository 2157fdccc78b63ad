using System.Globalization;
using System.Text.Json.Serialization;

namespace FirmFloor.Game.Assets.Bundles;

/// <summary>One content package of the manifest.</summary>
public sealed class AssetBundleInfo
{
    /// <summary>Package name, also the name given to the loaded package.</summary>
    public string assetBundleName { get; set; } = "";

    /// <summary>File name of the package on disk (may carry a variant suffix).</summary>
    public string fileName { get; set; } = "";

    /// <summary>Asset paths in the package.</summary>
    public List<string> assets { get; set; } = [];

    /// <summary>Scene paths in the package.</summary>
    public List<string> scenes { get; set; } = [];

    /// <summary>Names of the packages this one needs.</summary>
    public List<string>? dependencies { get; set; } = [];

    /// <summary>CRC-32 of the package file.</summary>
    public uint crc { get; set; }

    /// <summary>Expected file size in bytes.</summary>
    public long size { get; set; }

    /// <summary>Loaded ahead at launch.</summary>
    public bool isPreload { get; set; }

    /// <summary>Cache key of the loaded package; 0 when not cached. Not stored.</summary>
    [JsonIgnore]
    public int hashCode { get; set; }

    /// <inheritdoc />
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "\n{0}\nsize: {1}\ncrc : {2:X}\nPreload: {3}", assetBundleName, size, crc, isPreload);
}
