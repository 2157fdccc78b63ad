namespace FirmFloor.Rules.Core.Messages;

/// <summary>Asks for a UI layer to be created.</summary>
public sealed class UILayerCreateMessage : GameMessage
{
    private string _url = "";
    private string _name = "";
    private string _parentName = "";

    /// <summary>The layer's address.</summary>
    public string Url => _url;

    /// <summary>The layer's name.</summary>
    public string Name => _name;

    /// <summary>The parent layer's name.</summary>
    public string ParentName => _parentName;

    /// <summary>Sets every field.</summary>
    public UILayerCreateMessage Assemble(string url, string name, string parentName)
    {
        _url = url;
        _name = name;
        _parentName = parentName;
        return this;
    }
}
