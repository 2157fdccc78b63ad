using FirmFloor.Rules.Core.Modules;

namespace FirmFloor.Game.UI.Mvc;

/// <summary>The data objects of one <see cref="MvcObject{TParam}"/>, by type key and in adding order.</summary>
/// <typeparam name="TParam">What initialisation is given.</typeparam>
public sealed class MvcDataManager<TParam>
{
    private readonly MvcObject<TParam> _main;
    private readonly Dictionary<string, MvcData<TParam>> _dataMap = [];
    private readonly List<MvcData<TParam>> _dataList = [];

    internal MvcDataManager(MvcObject<TParam> main) => _main = main;

    /// <summary>Creates, assembles and stores a <typeparamref name="T"/>; null when one is present.</summary>
    public T? Add<T>()
        where T : MvcData<TParam>, new()
    {
        var key = ClassKey.GetType<T>();
        if (_dataMap.ContainsKey(key))
        {
            return null;
        }

        var data = new T();
        data.Assemble(_main);
        _dataMap.Add(key, data);
        _dataList.Add(data);
        return data;
    }

    /// <summary>The stored <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : MvcData<TParam> => _dataMap.GetValueOrDefault(ClassKey.GetType<T>()) as T;

    internal void Init(TParam param)
    {
        foreach (var data in _dataList)
        {
            data.Init(param);
        }
    }

    internal void Deinit()
    {
        for (var i = _dataList.Count - 1; i >= 0; i--)
        {
            _dataList[i].Deinit();
        }
    }
}
