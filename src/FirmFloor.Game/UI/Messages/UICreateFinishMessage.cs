using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Messages;

/// <summary>Registers a screen: the UI center creates it and keeps it under its type key.</summary>
public sealed class UICreateFinishMessage : GameMessage
{
    private string _type = "";
    private IUICreator? _creator;
    private bool _isLoad;

    /// <summary>The screen's type key.</summary>
    public string Type => _type;

    /// <summary>Creates the screen object.</summary>
    public IUICreator? Creator => _creator;

    /// <summary>True to load the screen at once (hidden).</summary>
    public bool IsLoad => _isLoad;

    /// <summary>Sets every field.</summary>
    public UICreateFinishMessage Assemble(string type, IUICreator creator, bool isLoad)
    {
        _type = type;
        _creator = creator;
        _isLoad = isLoad;
        return this;
    }

    /// <inheritdoc />
    public override void Reset()
    {
        _type = "";
        _creator = null;
        _isLoad = false;
    }
}
