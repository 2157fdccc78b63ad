namespace FirmFloor.Game.UI;

/// <summary>Creates a screen object when it is registered.</summary>
public interface IUICreator
{
    /// <summary>A new screen.</summary>
    BaseUI Create();
}
