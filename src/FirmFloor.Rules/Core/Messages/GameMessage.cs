using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Messages;

/// <summary>
/// A typed, pooled message. Take one from <see cref="GameMessagePool"/>, fill it, dispatch it on its dispatcher;
/// the dispatcher returns it to the pool, so listeners copy what they need and never keep it.
/// </summary>
public abstract class GameMessage : ReusableObject
{
}
