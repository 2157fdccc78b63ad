namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// The game messages the screens follow on the game UI module: the loading progress and failure, employee and
/// recruitment refreshes, text tips. The game UI module exposes it as its own dispatcher.
/// </summary>
public sealed class GameUIChannel : MessageChannel<GameUIChannel>
{
}
