using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Core.Scheduling;

/// <summary>Holds one pooled command of type <typeparamref name="T"/> in the queue.</summary>
public sealed class TCommandHolder<T> : CommandHolder
    where T : ReusableObject, ICommand
{
    private T? _command;

    /// <summary>Sets the command.</summary>
    public void Assemble(T command) => _command = command;

    /// <inheritdoc />
    public override void Run() => _command?.Run();

    /// <inheritdoc />
    public override void Release() => CommandPool.Release(_command);

    /// <inheritdoc />
    public override void Reset() => _command = null;
}
