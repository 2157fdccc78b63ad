namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// The messages the screens follow on the UI module: the clock's hour and minute, currency changes, the salary
/// payment, the new day, screens opening and closing. The UI module exposes it as its own dispatcher.
/// </summary>
public sealed class UIChannel : MessageChannel<UIChannel>
{
}
