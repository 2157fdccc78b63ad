/*
 * Drives CoroutineScript by hand: Start runs a routine to its first yield, and each Tick passes
 * one frame with the elapsed seconds as its argument. The routines write to _steps at each stage,
 * which shows in which tick they resumed. The first two tests need no game; the last one opens a
 * TestGame because a routine's failure is written to the game's log.
 */
using System.Collections;
using FirmFloor.Rules.Core.Scheduling;

namespace FirmFloor.Game.Tests.Core.Scheduling;

public sealed class CoroutineScriptTests
{
    private readonly List<string> _steps = [];

    private IEnumerator Inner()
    {
        _steps.Add("inner start");
        yield return new WaitForFrames(2);
        _steps.Add("inner end");
    }

    private IEnumerator Outer()
    {
        _steps.Add("start");
        yield return null;
        _steps.Add("after frame");
        yield return Inner();
        _steps.Add("after inner");
        yield return new WaitForSeconds(1f);
        _steps.Add("after second");
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_and_honours_nested_waits()
    {
        var runner = new CoroutineScript();
        var handle = runner.Start(Outer());
        Assert.Equal(["start"], _steps);

        // One tick ends the wait on null, and the nested Inner already runs its first step within
        // that same tick.
        runner.Tick(0.1f);
        Assert.Equal(["start", "after frame", "inner start"], _steps);
        // These two ticks use up WaitForFrames(2). By the end of the second, Inner has finished
        // and Outer has gone on to its next step.
        runner.Tick(0.1f);
        runner.Tick(0.1f);
        Assert.Equal("after inner", _steps[^1]);
        // Nine ticks of 0.1 make about 0.9 seconds, short of WaitForSeconds(1f). The 0.2 that
        // follows brings it to about 1.1, which ends the wait and the routine, so the runner holds
        // nothing afterwards.
        for (var i = 0; i < 9; i++)
        {
            runner.Tick(0.1f);
        }

        Assert.Equal("after inner", _steps[^1]);
        runner.Tick(0.2f);
        Assert.Equal("after second", _steps[^1]);
        Assert.True(handle.IsDone);
        Assert.Equal(0, runner.Count);
    }

    [Fact]
    public void A_routine_can_wait_for_a_condition_and_for_another_routine()
    {
        var runner = new CoroutineScript();
        var loaded = false;
        IEnumerator Load()
        {
            yield return new WaitUntil(() => loaded);
            _steps.Add("loaded");
        }

        var load = runner.Start(Load());
        IEnumerator Follow()
        {
            yield return load;
            _steps.Add("followed");
        }

        runner.Start(Follow());
        runner.Tick(0.016f);
        Assert.Empty(_steps);
        loaded = true;
        // Load resumes once the flag is set. The second tick leaves room for Follow to notice that
        // Load has ended, so the test does not fix which of the two ticks it resumes in.
        runner.Tick(0.016f);
        runner.Tick(0.016f);

        Assert.Equal(["loaded", "followed"], _steps);
    }

    [Fact]
    public void A_failing_routine_ends_with_an_error_and_a_stopped_one_never_resumes()
    {
        using var game = new TestGame(staysInLoading: true);
        game.Do(() =>
        {
            IEnumerator Fails()
            {
                yield return null;
                throw new InvalidOperationException("routine");
            }

            var runner = new CoroutineScript();
            var failing = runner.Start(Fails());
            // Start has already run Outer to its first yield, so "start" is recorded before Stop
            // takes effect. Any later step in the list would mean the stopped routine had resumed.
            var stopped = runner.Start(Outer());
            CoroutineScript.Stop(stopped);
            // Fails throws during this tick. The exception must not leave Tick; the routine is
            // marked done and the error goes to the log.
            runner.Tick(0.016f);

            Assert.True(failing.IsDone);
            Assert.Equal(["start"], _steps);
        });

        Assert.Contains("Routine failed", game.Log, StringComparison.Ordinal);
    }
}
