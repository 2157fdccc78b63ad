namespace FirmFloor.Game.UI.Screens.CubicleInfo;

/// <summary>
/// The screen that confirms firing an employee ("FireEmployeeUI"), as the cubicle panel opens it: given the
/// employee first, then opened. The panel's fire button is shown only while such a screen is registered.
/// </summary>
public interface IFireEmployeeScreen
{
    /// <summary>The type key under which the fire screen is registered.</summary>
    const string TypeKey = "FireEmployeeUI";

    /// <summary>Chooses the employee to fire.</summary>
    void AssembleEmployeeId(int employeeID);

    /// <summary>Opens the screen.</summary>
    void Open();
}
