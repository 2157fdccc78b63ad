using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;
using EngineText = FirmFloor.Engine.UI.Text;

namespace FirmFloor.Game.UI.Screens.Menu;

/// <summary>
/// The panel every menu screen shows under "Content/Middle": a title band, a close button and the screen's own
/// widgets, found by paths under the panel.
/// </summary>
public abstract class MenuPanelView : UIView
{
    /// <summary>The panel's path under the screen's root.</summary>
    public const string MiddlePath = "Content/Middle";

    private readonly Dictionary<string, ScrollList> _lists = [];
    private Node? _middle;

    /// <summary>The paths under the panel the screen binds, besides the close button.</summary>
    protected abstract IEnumerable<string> PanelPaths { get; }

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths => ["Content", MiddlePath, MiddlePath + "/BtnClose", .. PanelPaths.Select(path => MiddlePath + "/" + path)];

    /// <summary>The close button.</summary>
    public Node? BtnClose => _middle?.FindChild("BtnClose");

    /// <summary>The panel, while the screen is open.</summary>
    protected Node? Middle => _middle;

    /// <summary>The node at a path under the panel, or null.</summary>
    public Node? At(string path) => _middle?.Find(path);

    /// <summary>The text of a widget under the panel as shown, or empty.</summary>
    public string TextOf(string path) => ScreenWidgets.TextAt(_middle, path)?.Content ?? "";

    /// <summary>The paths under the panel of the scrolling lists the screen fills.</summary>
    protected virtual IEnumerable<string> ListPaths => [];

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _middle = param.Root.Find(MiddlePath);
        foreach (var path in ListPaths)
        {
            _lists[path] = new ScrollList(Grid(path));
        }
    }

    /// <inheritdoc />
    public override void DeinitView()
    {
        foreach (var list in _lists.Values)
        {
            list.Release();
        }

        _lists.Clear();
        _middle = null;
    }

    /// <summary>The list at a path of <see cref="ListPaths"/> while the screen is open, or null.</summary>
    protected ScrollList? ListAt(string path) => _lists.GetValueOrDefault(path);

    /// <summary>Sets the text of a widget under <paramref name="root"/> (the panel when null).</summary>
    protected void SetText(string path, string content, Node? root = null) => ScreenWidgets.SetText(ScreenWidgets.TextAt(root ?? _middle, path), content);

    /// <summary>The scroll grid at a path under the panel, or null.</summary>
    protected ScrollGrid? Grid(string path) => _middle?.Find(path)?.GetComponent<ScrollGrid>();

    /// <summary>The text widget at a path under the panel, or null.</summary>
    protected EngineText? Text(string path) => ScreenWidgets.TextAt(_middle, path);
}
