using FirmFloor.Game.UI.Mvc;

namespace FirmFloor.Game.UI;

/// <summary>Base of a screen's control classes.</summary>
public class UIControl : MvcControl<InitParam>
{
}
