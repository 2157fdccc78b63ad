using FirmFloor.Rules.Core.Logging;
using FirmFloor.Rules.Core.Messages;

namespace FirmFloor.Rules.Office.Behaviour;

/// <summary>A planned behaviour of an employee is due now.</summary>
public sealed class BehaviourEventMessage : GameMessage
{
    private BehaviourDefine _behaviour;
    private int _employeeID;
    private int _optionalID;
    private int _optioanlValue;

    public BehaviourDefine Behaviour => _behaviour;

    /// <summary>The employee.</summary>
    public int EmployeeID => _employeeID;

    /// <summary>The building to visit, or the meeting seat.</summary>
    public int OptionalID => _optionalID;

    /// <summary>The meeting's length in game minutes.</summary>
    public int OptionalValue => _optioanlValue;

    /// <summary>Sets every field.</summary>
    public BehaviourEventMessage Assemble(int employeeID, BehaviourDefine behaviour, int optionalID, int optionalValue)
    {
        _employeeID = employeeID;
        _behaviour = behaviour;
        _optionalID = optionalID;
        _optioanlValue = optionalValue;
        LogModule.Debug($"推送了{behaviour}事件,OptinalID:{optionalID},OptionalValue{optionalValue}");
        return this;
    }
}
