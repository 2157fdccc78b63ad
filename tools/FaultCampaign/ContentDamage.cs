/*
 * Builds a content folder that differs from the shipped one by a single damage. Folders that may
 * be damaged are copied, the others only linked, and then one JSON file among the copies is
 * rewritten in place. Random choices come from the caller's generator, so the same seed on the
 * same content repeats the same damage. The returned text names the file and what was done to it.
 */
using System.Text.Json.Nodes;

namespace FirmFloor.FaultCampaign;

/// <summary>Makes a copy of the content with one damage: a table row or value changed, a file cut, a character flipped.</summary>
public static class ContentDamage
{
    // Folders copied into each variant and damaged; the rest are shared read-only through links.
    private static readonly string[] _copied = ["tables", "skeletons", "scenes", "prefabs", "settings"];
    private static readonly string[] _linked = ["art", "fonts", "ui"];

    private static readonly JsonNode?[] _absurdValues =
    [
        "", ",", ";", ":", "1,", ",1", "a", "-1", "0", "99999999", "1:-5", "1:2;;3:4", "0:0", "2147483647,2147483647",
        -1, 0, int.MaxValue, int.MinValue, 1e12, -1e12, null, true,
    ];

    /// <summary>Builds the variant in <paramref name="variant"/> and says what was damaged.</summary>
    public static string Make(string shipped, string variant, Random random)
    {
        foreach (var name in _copied)
        {
            FolderFiles.Copy(Path.Combine(shipped, name), Path.Combine(variant, name));
        }

        // A missing folder is skipped here, while each copied folder must exist. The links come
        // second because the copying above creates the variant folder.
        foreach (var name in _linked.Where(name => Directory.Exists(Path.Combine(shipped, name))))
        {
            Directory.CreateSymbolicLink(Path.Combine(variant, name), Path.Combine(shipped, name));
        }

        // Sorted because the file system promises no order, and the picks below go by index:
        // without it one seed could hit different files on different machines.
        var files = _copied
            .SelectMany(name => Directory.EnumerateFiles(Path.Combine(variant, name), "*.json", SearchOption.AllDirectories))
            .Order(StringComparer.Ordinal)
            .ToList();

        // Tables carry the rules, so most damage goes there.
        var tables = files.Where(file => file.Contains($"{Path.DirectorySeparatorChar}tables{Path.DirectorySeparatorChar}", StringComparison.Ordinal)).ToList();
        // Three draws in four take a table; the fourth takes any copied file, which may again be a
        // table.
        var target = random.Next(4) > 0 ? tables[random.Next(tables.Count)] : files[random.Next(files.Count)];
        var relative = Path.GetRelativePath(variant, target);
        var text = File.ReadAllText(target);
        // One draw in ten cuts the text, one changes a character, and eight edit the parsed JSON,
        // so most variants still parse and the damage reaches the code behind the parser.
        var (changed, what) = random.Next(10) switch
        {
            0 => (text[..random.Next(text.Length)], "cut short"),
            1 => (FlipCharacter(text, random), "a character changed"),
            _ => ChangeJson(text, random),
        };
        File.WriteAllText(target, changed);
        return $"{relative}: {what}";
    }

    private static string FlipCharacter(string text, Random random)
    {
        var chars = text.ToCharArray();
        chars[random.Next(chars.Length)] = "{}[],:\"0-9aZ "[random.Next(14)];
        return new string(chars);
    }

    private static (string Text, string What) ChangeJson(string text, Random random)
    {
        var root = JsonNode.Parse(text)!;
        // An array at the root is used as the rows; otherwise one of the arrays nested at any
        // depth is picked.
        var rows = root is JsonArray array ? array : Arrays(root).OrderBy(_ => random.Next()).FirstOrDefault();
        if (rows is not { Count: > 0 })
        {
            return (text[..(text.Length / 2)], "cut in half");
        }

        var index = random.Next(rows.Count);
        if (rows[index] is not JsonObject row || row.Count == 0)
        {
            rows.RemoveAt(index);
            return (root.ToJsonString(), $"row {index} removed");
        }

        var field = row.ElementAt(random.Next(row.Count)).Key;
        switch (random.Next(6))
        {
            case 0:
                rows.RemoveAt(index);
                return (root.ToJsonString(), $"row {index} removed");
            case 1:
                row.Remove(field);
                return (root.ToJsonString(), $"row {index} lost \"{field}\"");
            case 2:
                // Cloned because a JSON node can have only one parent. The copy goes to the end of
                // the array, while the message gives the index of the source row.
                rows.Add(row.DeepClone());
                return (root.ToJsonString(), $"row {index} repeated");
            // Only whole numbers qualify: 5 becomes -5 or 5000. Other values fall through to the
            // default branch.
            case 3 when row[field] is JsonValue number && number.TryGetValue<int>(out var value):
                var scaled = random.Next(2) == 0 ? -value : value * 1000;
                row[field] = scaled;
                return (root.ToJsonString(), $"row {index} \"{field}\" = {scaled}");
            default:
                // The array of values is shared by all cases, and a node that already has a parent
                // cannot be attached again, so each use takes a clone.
                var absurd = _absurdValues[random.Next(_absurdValues.Length)]?.DeepClone();
                row[field] = absurd;
                return (root.ToJsonString(), $"row {index} \"{field}\" = {absurd?.ToJsonString() ?? "null"}");
        }
    }

    private static IEnumerable<JsonArray> Arrays(JsonNode node) => node switch
    {
        JsonArray array => [array, .. array.Where(item => item != null).SelectMany(item => Arrays(item!))],
        JsonObject obj => obj.Where(pair => pair.Value != null).SelectMany(pair => Arrays(pair.Value!)),
        _ => [],
    };
}
