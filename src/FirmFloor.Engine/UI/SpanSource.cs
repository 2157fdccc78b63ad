namespace FirmFloor.Engine.UI;

/// <summary>The characters of a laid-out span: <paramref name="Length"/> characters from <paramref name="Start"/> of run <paramref name="Run"/> (-1 when joined from several runs).</summary>
internal readonly record struct SpanSource(int Run, int Start, int Length);
