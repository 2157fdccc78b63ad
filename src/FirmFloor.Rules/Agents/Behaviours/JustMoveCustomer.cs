using FirmFloor.Game.Agents.Figures;

namespace FirmFloor.Game.Agents.Behaviours;

/// <summary>A plain walk of an employee; only its end callback matters.</summary>
public sealed class JustMoveCustomer(Entity owner) : BehaviourWithMovement(owner);
