using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>
/// A model-view-control object: its data, views and controls talk through this object's own dispatcher.
/// <see cref="Init"/> starts data, then views, then controls, each in adding order; <see cref="Deinit"/> stops them
/// in the reverse order.
/// </summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public class MvcObject<TParam> : GameMessageDispatcher
{
    private readonly MvcDataManager<TParam> _dataMgr;
    private readonly MvcViewManager<TParam> _viewMgr;
    private readonly MvcControlManager<TParam> _controlMgr;

    /// <summary>Creates the three empty managers.</summary>
    public MvcObject()
    {
        _dataMgr = new MvcDataManager<TParam>(this);
        _viewMgr = new MvcViewManager<TParam>(this, _dataMgr);
        _controlMgr = new MvcControlManager<TParam>(this, _dataMgr, _viewMgr);
    }

    /// <summary>The views in adding order.</summary>
    public IReadOnlyList<MvcView<TParam>> Views => _viewMgr.Views;

    /// <summary>Adds a <typeparamref name="T"/>; null, adding nothing, when one is present.</summary>
    public T? DoAddData<T>()
        where T : MvcData<TParam>, new() => _dataMgr.Add<T>();

    /// <summary>The <typeparamref name="T"/> added, or null.</summary>
    public T? DoGetData<T>()
        where T : MvcData<TParam> => _dataMgr.Get<T>();

    /// <summary>Adds a <typeparamref name="T"/>; null, adding nothing, when one is present.</summary>
    public T? DoAddView<T>()
        where T : MvcView<TParam>, new() => _viewMgr.Add<T>();

    /// <summary>The <typeparamref name="T"/> added, or null.</summary>
    public T? DoGetView<T>()
        where T : MvcView<TParam> => _viewMgr.Get<T>();

    /// <summary>Adds a <typeparamref name="T"/>; null, adding nothing, when one is present.</summary>
    public T? DoAddControl<T>()
        where T : MvcControl<TParam>, new() => _controlMgr.Add<T>();

    /// <summary>The <typeparamref name="T"/> added, or null.</summary>
    public T? DoGetControl<T>()
        where T : MvcControl<TParam> => _controlMgr.Get<T>();

    /// <summary>Every data's Init, then every view's InitView, then every control's InitControl, in adding order.</summary>
    public void Init(TParam param)
    {
        _dataMgr.Init(param);
        _viewMgr.Init(param);
        _controlMgr.Init(param);
    }

    /// <summary>Views and controls are stopped and set up again on the same data: they find and fill their widgets afresh.</summary>
    public void Reinit(TParam param)
    {
        _controlMgr.Deinit();
        _viewMgr.Deinit();
        _viewMgr.Init(param);
        _controlMgr.Init(param);
    }

    /// <summary>Controls, then views, then data are stopped, each from the last added to the first.</summary>
    public void Deinit()
    {
        _controlMgr.Deinit();
        _viewMgr.Deinit();
        _dataMgr.Deinit();
    }
}
