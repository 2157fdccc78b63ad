namespace FirmFloor.Rules.Core.Input;

/// <summary>A button widget's click event.</summary>
public interface IButtonWidget
{
    /// <summary>Adds a click action; an action added twice runs twice.</summary>
    void AddClickListener(Action action);

    /// <summary>Removes one registration of an equal action.</summary>
    void RemoveClickListener(Action action);
}
