namespace FirmFloor.FaultCampaign;

/// <summary>Runs one case on a thread of its own, so a case that never ends is counted as hung instead of stopping the campaign.</summary>
public static class Bounded
{
    // The game's routines nest deeply while loading; a roomy stack keeps that from passing for a fault.
    private const int StackBytes = 16 * 1024 * 1024;

    public static CaseOutcome Run(TimeSpan limit, Func<CaseOutcome> run)
    {
        CaseOutcome? outcome = null;
        void Body()
        {
            try
            {
                outcome = run();
            }
            catch (Exception exception)
            {
                outcome = new CaseOutcome(CaseResult.Crashed, false, exception.GetType().Name + ": " + exception.Message);
            }
        }

        var thread = new Thread(Body, StackBytes) { IsBackground = true };
        thread.Start();
        return thread.Join(limit) ? outcome! : new CaseOutcome(CaseResult.Hung, false, $"still running after {limit.TotalSeconds} s");
    }
}
