using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>Finds and fills the widgets of an MVC object.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public class MvcView<TParam>
{
    private MvcObject<TParam>? _main;
    private MvcDataManager<TParam>? _dataMgr;

    /// <summary>The object this view belongs to.</summary>
    protected MvcObject<TParam>? Main => _main;

    /// <summary>Called on every opening, after every data's Init.</summary>
    public virtual void InitView(TParam param)
    {
    }

    /// <summary>Called on every closing, before the data are stopped.</summary>
    public virtual void DeinitView()
    {
    }

    /// <summary>The object's <typeparamref name="T"/> data, or null.</summary>
    protected T? DoGetData<T>()
        where T : MvcData<TParam> => _dataMgr?.Get<T>();

    /// <summary>Dispatches on the object's own dispatcher.</summary>
    protected void DispatchMsg<T>(T? msg)
        where T : GameMessage => _main?.DispatchMsg(msg);

    internal void Assemble(MvcObject<TParam> main, MvcDataManager<TParam> dataMgr)
    {
        _main = main;
        _dataMgr = dataMgr;
    }
}
