namespace FirmFloor.Benchmarks;

/// <summary>The game's content, copied beside the benchmark binaries.</summary>
internal static class BenchContent
{
    public static string Directory => Path.Combine(AppContext.BaseDirectory, "content");
}
