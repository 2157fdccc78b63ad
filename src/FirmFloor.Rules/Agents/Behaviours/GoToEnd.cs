using FirmFloor.Rules.Agents.Figures;
using FirmFloor.Rules.Office.OfficeDay;

namespace FirmFloor.Rules.Agents.Behaviours;

/// <summary>Walks to the exit; a figure whose employee is no longer present goes away there, the others wait.</summary>
public sealed class GoToEnd(Entity owner) : BehaviourWithMovement(owner)
{
    /// <inheritdoc />
    protected override void ArriveIn(float deltaTime)
    {
        if (Owner is { } employee && !OfficeModule.IsAvailableInOffice(employee.MyEmployeeData))
        {
            employee.Node.Destroy();
        }
    }
}
