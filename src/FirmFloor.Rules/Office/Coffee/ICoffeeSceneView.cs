namespace FirmFloor.Rules.Office.Coffee;

/// <summary>The office floor's side of the coffee machine.</summary>
public interface ICoffeeSceneView
{
    /// <summary>Places the "CoffeeMachine" object under "Scene/CoffeeMachinePos01".</summary>
    void PlaceMachine();

    /// <summary>Shows the bubble at the machine's "tipsbubble01" with the cups as its text.</summary>
    void ShowBubble(int cups);

    /// <summary>Hides the bubble.</summary>
    void HideBubble();

    /// <summary>Opens the coffee screen with scene touch input off.</summary>
    void OpenCoffeeScreen();
}
