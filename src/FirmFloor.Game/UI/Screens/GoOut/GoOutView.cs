using FirmFloor.Engine.Scene;

namespace FirmFloor.Game.UI.Screens.GoOut;

/// <summary>The outing map: "Top" with the back button, "Middle" with the map that pans, "Bottom" with the business-trip and travel buttons.</summary>
public sealed class GoOutView : UIView
{
    private const string MapPath = "Content/Middle/MapScrollView";

    private bool _isInited;
    private Node? _root;

    /// <inheritdoc />
    public override IReadOnlyList<string> BoundPaths =>
        ["Content", "Content/Top", "Content/Top/BtnBack", "Content/Middle", MapPath + "/Viewport/Content", "Content/Bottom", "Content/Bottom/BtnBusiness", "Content/Bottom/BtnTrip"];

    /// <summary>The back button.</summary>
    public Node? BtnBack => _root?.Find("Content/Top/BtnBack");

    /// <summary>The business-trip button.</summary>
    public Node? BtnBusiness => _root?.Find("Content/Bottom/BtnBusiness");

    /// <summary>The travel button.</summary>
    public Node? BtnTrip => _root?.Find("Content/Bottom/BtnTrip");

    /// <summary>The map's panning.</summary>
    public MapPan? Pan => _root?.Find(MapPath)?.GetComponent<MapPan>();

    /// <inheritdoc />
    public override void InitView(InitParam param)
    {
        _root = param.Root;
        if (!_isInited)
        {
            // Set up once: the kept tree is the same on every opening.
            _isInited = true;
            UIUtil.AdaptScreenSize(_root.Find("Content/Top"));
            if (_root.Find(MapPath) is { } scroll)
            {
                scroll.AddComponent(new MapPan { Map = scroll.Find("Viewport/Content") });
            }
        }
    }

    /// <inheritdoc />
    public override void DeinitView() => _root = null;
}
