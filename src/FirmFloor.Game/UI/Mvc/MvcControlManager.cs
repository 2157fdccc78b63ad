using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>The controls of one <see cref="MvcObject{TParam}"/>, by type key and in adding order.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public sealed class MvcControlManager<TParam>
{
    private readonly MvcObject<TParam> _main;
    private readonly MvcDataManager<TParam> _dataMgr;
    private readonly MvcViewManager<TParam> _viewMgr;
    private readonly Dictionary<string, MvcControl<TParam>> _controlMap = [];
    private readonly List<MvcControl<TParam>> _controlList = [];

    internal MvcControlManager(MvcObject<TParam> main, MvcDataManager<TParam> dataMgr, MvcViewManager<TParam> viewMgr)
    {
        _main = main;
        _dataMgr = dataMgr;
        _viewMgr = viewMgr;
    }

    /// <summary>Creates, assembles and stores a <typeparamref name="T"/>; null when one is present.</summary>
    public T? Add<T>()
        where T : MvcControl<TParam>, new()
    {
        var key = ClassKey.GetType<T>();
        if (_controlMap.ContainsKey(key))
        {
            return null;
        }

        var control = new T();
        control.Assemble(_main, _dataMgr, _viewMgr);
        _controlMap.Add(key, control);
        _controlList.Add(control);
        return control;
    }

    /// <summary>The stored <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : MvcControl<TParam> => _controlMap.GetValueOrDefault(ClassKey.GetType<T>()) as T;

    internal void Init(TParam param)
    {
        foreach (var control in _controlList)
        {
            control.InitControl(param);
        }
    }

    internal void Deinit()
    {
        for (var i = _controlList.Count - 1; i >= 0; i--)
        {
            _controlList[i].DeinitControl();
        }
    }
}
