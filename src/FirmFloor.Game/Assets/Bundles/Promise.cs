namespace FirmFloor.Game.Assets.Bundles;

/// <summary>A one-shot result: resolved with a value or rejected with an error, exactly once.</summary>
/// <typeparam name="T">The value's type.</typeparam>
public sealed class Promise<T>
    where T : class
{
    private Action<T>? _resolved;
    private Action<string>? _rejected;

    /// <summary>True once settled.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>The value once resolved.</summary>
    public T? Value { get; private set; }

    /// <summary>The error once rejected.</summary>
    public string? Error { get; private set; }

    /// <summary>Attaches the continuations; one for an already settled promise runs at once.</summary>
    public Promise<T> Then(Action<T>? onResolved, Action<string>? onRejected = null)
    {
        if (IsSettled)
        {
            if (Value != null)
            {
                onResolved?.Invoke(Value);
            }
            else
            {
                onRejected?.Invoke(Error ?? "");
            }

            return this;
        }

        _resolved += onResolved;
        _rejected += onRejected;
        return this;
    }

    /// <summary>Settles with a value; later settlements are ignored.</summary>
    public void Resolve(T value)
    {
        if (IsSettled)
        {
            return;
        }

        IsSettled = true;
        Value = value;
        _resolved?.Invoke(value);
        Clear();
    }

    /// <summary>Settles with an error; later settlements are ignored.</summary>
    public void Reject(string error)
    {
        if (IsSettled)
        {
            return;
        }

        IsSettled = true;
        Error = error;
        _rejected?.Invoke(error);
        Clear();
    }

    private void Clear()
    {
        _resolved = null;
        _rejected = null;
    }
}
