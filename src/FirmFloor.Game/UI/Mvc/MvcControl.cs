using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>Wires an MVC object's views to its data and to the game.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public class MvcControl<TParam>
{
    private MvcObject<TParam>? _main;
    private MvcDataManager<TParam>? _dataMgr;
    private MvcViewManager<TParam>? _viewMgr;

    /// <summary>The object this control belongs to.</summary>
    protected MvcObject<TParam>? Main => _main;

    /// <summary>Called on every opening, after every view's InitView.</summary>
    public virtual void InitControl(TParam param)
    {
    }

    /// <summary>Called on every closing, first of all.</summary>
    public virtual void DeinitControl()
    {
    }

    /// <summary>The object's <typeparamref name="T"/> data, or null.</summary>
    protected T? GetMvcData<T>()
        where T : MvcData<TParam> => _dataMgr?.Get<T>();

    /// <summary>The object's <typeparamref name="T"/> view, or null.</summary>
    protected T? GetMvcView<T>()
        where T : MvcView<TParam> => _viewMgr?.Get<T>();

    /// <summary>Listens on the object's own dispatcher.</summary>
    protected void AddMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => _main?.AddMsgListener(handler);

    /// <summary>Stops listening on the object's own dispatcher.</summary>
    protected void RemoveMsgListener<T>(CallbackHandler<T> handler)
        where T : GameMessage => _main?.RemoveMsgListener(handler);

    internal void Assemble(MvcObject<TParam> main, MvcDataManager<TParam> dataMgr, MvcViewManager<TParam> viewMgr)
    {
        _main = main;
        _dataMgr = dataMgr;
        _viewMgr = viewMgr;
    }
}
