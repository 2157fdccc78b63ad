namespace FirmFloor.Engine.Scene;

/// <summary>The nodes read from a scene or prefab file and every problem found on the way.</summary>
public sealed class NodeTreeResult
{
    internal NodeTreeResult(IReadOnlyList<Node> roots, IReadOnlyList<string> problems)
    {
        Roots = roots;
        Problems = problems;
    }

    /// <summary>The top-level nodes: one for a prefab, one or more for a scene.</summary>
    public IReadOnlyList<Node> Roots { get; }

    /// <summary>Problems, each naming the file's node path ("unknown component type 'Foo' on 'Page/Panel'").</summary>
    public IReadOnlyList<string> Problems { get; }

    /// <summary>True when the file was read without any problem.</summary>
    public bool IsClean => Problems.Count == 0;
}
