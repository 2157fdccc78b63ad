using System.Diagnostics.Tracing;
using System.Globalization;

namespace FirmFloor.Benchmarks.Floor;

/// <summary>
/// What the frames of the advanced firm at work allocate, by type: the runtime reports a sample about every 100 KB
/// allocated, with the type of the object that crossed the mark, so the types that allocate most show most often.
/// </summary>
internal static class FrameAllocations
{
    // From 10:30 to about 15:00: the working day with its hour ticks, before anyone leaves.
    private const int Frames = 5_000;
    private const int Shown = 25;

    /// <summary>"frame-allocations": prints bytes per frame and the sampled types; exit 0.</summary>
    public static int Run()
    {
        var folder = AdvancedFirm.CopyToNewFolder();
        try
        {
            var runner = AdvancedFirm.StartAtWork(folder);
            runner.Step(600);
            using var listener = new AllocationListener();
            var bytes = new long[Frames];
            for (var i = 0; i < Frames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                runner.Step();
                bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }

            Array.Sort(bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Frames} frames at work: {bytes.Average():F0} bytes per frame, {bytes.Count(b => b == 0)} frames allocate nothing, median {bytes[Frames / 2]} B, p90 {bytes[Frames * 9 / 10]} B, max {bytes[^1]} B"));
            foreach (var (type, sampled) in listener.Snapshot().OrderByDescending(entry => entry.Value).Take(Shown))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {sampled / 1024.0,10:F0} KB sampled  {type}"));
            }

            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class AllocationListener : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;

        private readonly Dictionary<string, long> _byType = [];

        public Dictionary<string, long> Snapshot()
        {
            lock (_byType)
            {
                return new Dictionary<string, long>(_byType);
            }
        }

        protected override void OnEventSourceCreated(EventSource eventSource)
        {
            if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(eventSource, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs eventData)
        {
            if (!eventData.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) == true || eventData.PayloadNames is null)
            {
                return;
            }

            var type = eventData.Payload![eventData.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            var amount = Convert.ToInt64(eventData.Payload[eventData.PayloadNames.IndexOf("AllocationAmount64")], CultureInfo.InvariantCulture);
            lock (_byType)
            {
                _byType[type] = _byType.GetValueOrDefault(type) + amount;
            }
        }
    }
}
