namespace FirmFloor.Game.UI.Mvc;

/// <summary>What an MVC object shows or edits.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public class MvcData<TParam>
{
    private MvcObject<TParam>? _main;

    /// <summary>The object this data belongs to.</summary>
    protected MvcObject<TParam>? Main => _main;

    /// <summary>Called on every opening, in adding order.</summary>
    public virtual void Init(TParam param)
    {
    }

    /// <summary>Called on every closing, from the last added to the first.</summary>
    public virtual void Deinit()
    {
    }

    internal void Assemble(MvcObject<TParam> main) => _main = main;
}
