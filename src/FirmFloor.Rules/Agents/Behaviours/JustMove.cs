using FirmFloor.Rules.Agents.Figures;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>The walk of a plain moving figure; only its end callback matters.</summary>
public sealed class JustMove(Entity owner) : BehaviourWithMovement(owner);
