namespace FirmFloor.Game.UI;

/// <summary>Creates a new <typeparamref name="T"/>.</summary>
/// <typeparam name="T">The screen class.</typeparam>
public sealed class TUICreator<T> : IUICreator
    where T : BaseUI, new()
{
    /// <inheritdoc />
    public BaseUI Create() => new T();
}
