using System.Text.Json;
using System.Text.RegularExpressions;

namespace FirmFloor.Engine.Tests.Assets;

/// <summary>
/// Finds every art address in the table files of a content folder and tells which have no sprite. A value
/// may list several addresses (split at ',' and ';') and prefix each with a node name ("Desk:cubicle/desk_1").
/// </summary>
internal static partial class TableArtScanner
{
    // Addresses that name prefabs, scenes or rigs rather than sprites.
    private static readonly HashSet<string> _notArt = new(StringComparer.Ordinal) { "prefabs", "scenes", "skeletons", "tables" };

    public static SortedSet<string> Addresses(string contentRoot)
    {
        var found = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var table in Directory.GetFiles(Path.Combine(contentRoot, "tables"), "*.json"))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(table));
            Collect(document.RootElement, found);
        }

        return found;
    }

    public static SortedSet<string> Missing(string contentRoot) =>
        new(Addresses(contentRoot).Where(address => !Exists(contentRoot, address)), StringComparer.Ordinal);

    public static bool Exists(string contentRoot, string address)
    {
        var art = Path.Combine(contentRoot, "art");
        if (File.Exists(Path.Combine(art, address + ".png")))
        {
            return true;
        }

        // A figure address names the folder of its rig's part sprites.
        return address.StartsWith("figures/", StringComparison.Ordinal) && File.Exists(Path.Combine(art, address, "head.png"));
    }

    private static void Collect(JsonElement element, SortedSet<string> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    Collect(item, found);
                }

                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    Collect(property.Value, found);
                }

                break;
            case JsonValueKind.String:
                foreach (var part in element.GetString()!.Split([',', ';'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                {
                    var address = part[(part.IndexOf(':', StringComparison.Ordinal) + 1)..];
                    if (AddressPattern().IsMatch(address) && !_notArt.Contains(address[..address.IndexOf('/', StringComparison.Ordinal)]))
                    {
                        found.Add(address);
                    }
                }

                break;
        }
    }

    [GeneratedRegex("^[a-z][a-z0-9_]*(/[A-Za-z0-9_]+)+$")]
    private static partial Regex AddressPattern();
}
