using FirmFloor.Rules.Config;

namespace FirmFloor.Game.UI;

/// <summary>Where a screen comes from and where it goes: layer, resource path, name, load type, release flag.</summary>
public sealed class UIBaseData : UIData
{
    private string _layer = "Backup";
    private string _url = "";
    private string _name = "";
    private bool _isReleaseOnClose;
    private EnumAssetLoadType _assetLoadType;

    /// <summary>The layer the screen opens on.</summary>
    public string Layer => _layer;

    /// <summary>The built-in resource path.</summary>
    public string Url => _url;

    /// <summary>The asset address and the node's name.</summary>
    public string Name => _name;

    /// <summary>True when closing destroys the widget tree.</summary>
    public bool IsReleaseOnClose => _isReleaseOnClose;

    /// <summary>How the widget tree is obtained.</summary>
    public EnumAssetLoadType AssetLoadType => _assetLoadType;

    /// <summary>Sets every field.</summary>
    public void Assemble(string layer, string url, string name, EnumAssetLoadType loadType, bool isReleaseOnClose)
    {
        _layer = layer;
        _url = url;
        _name = name;
        _assetLoadType = loadType;
        _isReleaseOnClose = isReleaseOnClose;
    }
}
