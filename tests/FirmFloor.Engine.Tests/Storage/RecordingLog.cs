/*
 * Keeps warnings and errors in separate lists, in call order, so tests can assert what storage
 * code reported.
 */
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

internal sealed class RecordingLog : IStorageLog
{
    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public void Warning(string message) => Warnings.Add(message);

    public void Error(string message) => Errors.Add(message);
}
