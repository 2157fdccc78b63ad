namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>A queued piece of work.</summary>
public interface ICommand
{
    /// <summary>Does the work.</summary>
    void Run();
}
