using FirmFloor.Game.UI.Mvc;

namespace FirmFloor.Game.UI;

/// <summary>Base of a screen's data classes.</summary>
public class UIData : MvcData<InitParam>
{
}
