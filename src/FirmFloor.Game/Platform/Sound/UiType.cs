namespace FirmFloor.Game.Platform.Sound;

/// <summary>The kind of control a <see cref="ButtonSoundEffect"/> sits on.</summary>
public enum UiType
{
    /// <summary>A button: plays on each click.</summary>
    Button = 0,
}
