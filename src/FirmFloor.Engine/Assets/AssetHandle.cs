namespace FirmFloor.Engine.Assets;

/// <summary>
/// An asynchronous load. It completes at a later frame's <see cref="AssetCatalog.Pump"/>, never during the
/// call that started it, with <see cref="Succeeded"/> telling whether <see cref="Result"/> is there.
/// </summary>
/// <typeparam name="T">The kind of asset.</typeparam>
public sealed class AssetHandle<T>
    where T : class
{
    private readonly Action<AssetHandle<T>>? _onRelease;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string address, Action<AssetHandle<T>>? onRelease)
    {
        Address = address;
        _onRelease = onRelease;
    }

    /// <summary>The address that was asked for.</summary>
    public string Address { get; }

    /// <summary>True once the load has finished, successfully or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True when the load finished with a result.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The asset, once succeeded and until released.</summary>
    public T? Result { get; private set; }

    /// <summary>Why the load failed, or empty.</summary>
    public string Error { get; private set; } = string.Empty;

    /// <summary>True after <see cref="Release"/>.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>True while the handle is neither released nor failed: its result (or pending result) can be used.</summary>
    public bool IsValid => !IsReleased && (!IsDone || Succeeded);

    /// <summary>Raised once when the load finishes; a handler added after that runs at once.</summary>
    public event Action<AssetHandle<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    /// <summary>Gives the asset back to the catalogue; a pending load still finishes but keeps no result.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        if (Succeeded)
        {
            _onRelease?.Invoke(this);
        }

        Result = null;
    }

    internal void Complete(T? result, string error)
    {
        IsDone = true;
        Succeeded = result is not null;
        Error = result is null ? error : string.Empty;
        Result = IsReleased ? null : result;
        if (IsReleased && result is not null)
        {
            _onRelease?.Invoke(this);
        }

        var completed = _completed;
        _completed = null;
        completed?.Invoke(this);
    }
}
