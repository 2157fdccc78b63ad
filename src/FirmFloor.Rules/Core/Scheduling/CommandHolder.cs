using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>A queue entry of the command manager.</summary>
public class CommandHolder : ReusableObject
{
    /// <summary>Runs the held command.</summary>
    public virtual void Run()
    {
    }

    /// <summary>Returns the held command to its pool.</summary>
    public virtual void Release()
    {
    }
}
