namespace FirmFloor.Game.UI;

/// <summary>Whether a screen's guarded touch handlers pass touches on.</summary>
public sealed class UIEnableData : UIData
{
    /// <summary>True while touches reach the handlers.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <inheritdoc />
    public override void Init(InitParam param) => IsEnabled = true;

    /// <inheritdoc />
    public override void Deinit() => IsEnabled = true;
}
