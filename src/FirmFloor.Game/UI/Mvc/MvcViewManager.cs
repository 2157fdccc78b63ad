using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>The views of one <see cref="MvcObject{TParam}"/>, by type key and in adding order.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public sealed class MvcViewManager<TParam>
{
    private readonly MvcObject<TParam> _main;
    private readonly MvcDataManager<TParam> _dataMgr;
    private readonly Dictionary<string, MvcView<TParam>> _viewMap = [];
    private readonly List<MvcView<TParam>> _viewList = [];

    internal MvcViewManager(MvcObject<TParam> main, MvcDataManager<TParam> dataMgr)
    {
        _main = main;
        _dataMgr = dataMgr;
    }

    /// <summary>The views in adding order.</summary>
    public IReadOnlyList<MvcView<TParam>> Views => _viewList;

    /// <summary>Creates, assembles and stores a <typeparamref name="T"/>; null when one is present.</summary>
    public T? Add<T>()
        where T : MvcView<TParam>, new()
    {
        var key = ClassKey.GetType<T>();
        if (_viewMap.ContainsKey(key))
        {
            return null;
        }

        var view = new T();
        view.Assemble(_main, _dataMgr);
        _viewMap.Add(key, view);
        _viewList.Add(view);
        return view;
    }

    /// <summary>The stored <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : MvcView<TParam> => _viewMap.GetValueOrDefault(ClassKey.GetType<T>()) as T;

    internal void Init(TParam param)
    {
        foreach (var view in _viewList)
        {
            view.InitView(param);
        }
    }

    internal void Deinit()
    {
        for (var i = _viewList.Count - 1; i >= 0; i--)
        {
            _viewList[i].DeinitView();
        }
    }
}
