using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>A plain walk of an employee; only its end callback matters.</summary>
public sealed class JustMoveCustomer(Entity owner) : BehaviourWithMovement(owner);
