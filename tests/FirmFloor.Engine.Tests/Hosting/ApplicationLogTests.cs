/*
 * Checks which listeners ApplicationLog calls for each kind of entry. ProblemReceived gets errors,
 * asserts and exceptions along with a trace, while MessageReceived gets every type.
 */
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class ApplicationLogTests
{
    [Theory]
    [InlineData(LogType.Log, false)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Error, true)]
    [InlineData(LogType.Assert, true)]
    [InlineData(LogType.Exception, true)]
    public void Problem_listeners_get_only_problems_with_their_trace_and_every_entry_listeners_get_all(LogType type, bool isProblem)
    {
        var log = new ApplicationLog();
        var problems = new List<(string Message, string Trace)>();
        log.ProblemReceived += (message, trace, _) => problems.Add((message, trace));
        // A problem listener alone must not switch RecordsEveryEntry on; it turns true once
        // MessageReceived has a handler.
        Assert.False(log.RecordsEveryEntry);

        log.Write("entry", type);
        Assert.Equal(isProblem ? 1 : 0, problems.Count);
        if (isProblem)
        {
            Assert.Equal("entry", problems[0].Message);
            Assert.NotEmpty(problems[0].Trace);
        }

        var every = new List<LogType>();
        log.MessageReceived += (_, _, kind) => every.Add(kind);
        Assert.True(log.RecordsEveryEntry);
        log.Write("again", type);
        Assert.Equal([type], every);
        // Adding the second kind of listener must neither silence nor double the first: one
        // problem per write, so 2 after two writes.
        Assert.Equal(isProblem ? 2 : 0, problems.Count);
    }

    [Fact]
    public void An_exception_reaches_both_kinds_of_listener()
    {
        var log = new ApplicationLog();
        var seen = new List<string>();
        log.ProblemReceived += (message, _, _) => seen.Add("problem " + message);
        log.MessageReceived += (message, _, _) => seen.Add("entry " + message);

        log.WriteException(new InvalidOperationException("broken"));

        // The entry comes first although the problem listener subscribed first, so the log sets
        // this order, not the subscriptions. The text is the exception's type name and message.
        Assert.Equal(["entry System.InvalidOperationException: broken", "problem System.InvalidOperationException: broken"], seen);
    }
}
