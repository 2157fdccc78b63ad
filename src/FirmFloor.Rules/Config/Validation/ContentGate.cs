using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using FirmFloor.Engine.Scene;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>
/// The game loads only content that "content check" accepts, so a fault in the tables stops loading with the check's
/// own lines instead of surfacing later as a crash or a silent change of the rules. A folder's verdict is kept for as
/// long as none of its files changes, so games started one after another check it once.
/// </summary>
public static class ContentGate
{
    private const int ShownProblems = 12;
    private static readonly ConcurrentDictionary<string, (string Fingerprint, IReadOnlyList<string> Problems)> _verdicts = new(StringComparer.Ordinal);

    /// <summary>
    /// The problems "content check" reports for <paramref name="contentDirectory"/>, whose scenes may use the component
    /// types of <paramref name="components"/>; none when it may be played.
    /// </summary>
    public static IReadOnlyList<string> Problems(string contentDirectory, ComponentRegistry components)
    {
        var folder = Path.GetFullPath(contentDirectory);
        var fingerprint = Fingerprint(folder);
        if (_verdicts.TryGetValue(folder, out var verdict) && verdict.Fingerprint == fingerprint)
        {
            return verdict.Problems;
        }

        var problems = Directory.Exists(folder)
            ? new ContentChecker(components).Check(folder)
            : [$"no content folder at {folder}"];
        _verdicts[folder] = (fingerprint, problems);
        return problems;
    }

    /// <summary>Why the content in <paramref name="contentDirectory"/> is refused, as "content check" words it; null when it is accepted.</summary>
    public static string? Refusal(string contentDirectory, ComponentRegistry components)
    {
        var problems = Problems(contentDirectory, components);
        if (problems.Count == 0)
        {
            return null;
        }

        var text = new StringBuilder(string.Create(
            CultureInfo.InvariantCulture,
            $"content check: {problems.Count} problem(s) in {Path.GetFullPath(contentDirectory)}"));
        foreach (var line in problems.Take(ShownProblems))
        {
            text.Append('\n').Append(line);
        }

        if (problems.Count > ShownProblems)
        {
            text.Append(CultureInfo.InvariantCulture, $"\n... and {problems.Count - ShownProblems} more");
        }

        return text.ToString();
    }

    private static string Fingerprint(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return string.Empty;
        }

        var text = new StringBuilder();
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var file = new FileInfo(path);
                text.Append(path).Append('|').Append(file.Length).Append('|').Append(file.LastWriteTimeUtc.Ticks).Append('\n');
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder is never taken from the cache: the check itself reports what it cannot read.
            return Guid.NewGuid().ToString("N");
        }

        return text.ToString();
    }
}
