using FirmFloor.Engine.Scene;
using FirmFloor.Engine.UI;

namespace FirmFloor.Game.UI;

/// <summary>The alphas of a view's graphics, recorded on opening so fades can be undone on closing.</summary>
public sealed class GraphicAlphaDataAsset
{
    private readonly List<GraphicAlphaData> _datas = [];

    /// <summary>Records the node's graphic, if it has one.</summary>
    public void AddNode(Node? node)
    {
        if (node?.GetComponent<Graphic>() is { } graphic)
        {
            _datas.Add(new GraphicAlphaData(graphic));
        }
    }

    /// <summary>Puts every recorded alpha back and forgets them all.</summary>
    public void Dispose()
    {
        foreach (var data in _datas)
        {
            data.Restore();
        }

        _datas.Clear();
    }
}
