/*
 * Checks that ContentChecker finds faults in the floor scene and the cubicle prefab, and that it
 * accepts the shipped ones. The constructor builds a temporary content folder, part copies and
 * part links, and Dispose removes it. A_broken_floor_is_reported parses one JSON file, applies the
 * change from a BrokenFloors row, writes the file back and looks for the expected message. The
 * helpers at the end find the node or component to change by walking the scene tree.
 */
using System.Text.Json.Nodes;
using FirmFloor.Game.App;
using FirmFloor.Rules.Config.Validation;

namespace FirmFloor.Game.Tests.Config.Validation;

public sealed class SceneChecksTests : IDisposable
{
    private static readonly string _shippedContent = Path.Combine(AppContext.BaseDirectory, "content");
    private readonly string _fixture = Path.Combine(Path.GetTempPath(), "firmfloor-scene-" + Guid.NewGuid().ToString("N"));

    public SceneChecksTests()
    {
        // Real copies, because tests overwrite scene and prefab files and the shipped ones must
        // stay intact.
        foreach (var folder in new[] { "tables", "scenes", "prefabs" })
        {
            Directory.CreateDirectory(Path.Combine(_fixture, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(_shippedContent, folder), "*.json"))
            {
                File.Copy(file, Path.Combine(_fixture, folder, Path.GetFileName(file)));
            }
        }

        foreach (var folder in new[] { "art", "fonts", "skeletons" })
        {
            // A link is enough for folders whose files are only read; writing through it would
            // change the shipped content.
            Directory.CreateSymbolicLink(Path.Combine(_fixture, folder), Path.Combine(_shippedContent, folder));
        }
    }

    /// <summary>
    /// Renaming a node breaks whatever looks it up by name, even from another file:
    /// ResourceTemplate 30011 names Desk, so calling it Table in the cubicle is reported against
    /// that row. Renaming FishPoint02 to FishPoint01 makes a duplicate instead. The counts rely on
    /// the shipped scene having just enough points: taking one of 12 queue spots leaves 11, and one
    /// of 24 entrance points leaves 23. A longer shipped queue would need other edits here.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string> BrokenFloors => new()
    {
        { "scenes/GameScene.json", scene => Named(scene, "WayPointSeat20105")["name"] = "WayPointSeat2010", "the waypoint \"[WayManager]/SeatPointA/WayPointSeat20105\" is missing" },
        { "scenes/GameScene.json", scene => Named(scene, "Work32804")["name"] = "Work3280", "the work position \"[WayManager]/Room01Point/Work32804\" is missing" },
        { "scenes/GameScene.json", scene => Named(scene, "pos17")["name"] = "pos71", "the node \"Scene/Interact/Aarea/pos17\" is missing" },
        { "scenes/GameScene.json", scene => Named(scene, "GymroomLock")["name"] = "GymLock", "the node \"Scene/RoomLock/GymroomLock\" is missing" },
        { "scenes/GameScene.json", scene => Links(scene, "PunchPoint02").Clear(), "no road leads from the waypoint \"PunchPoint02\" to \"WayPointSeat20101\"" },
        { "scenes/GameScene.json", scene => Links(scene, "QueueRight11")[0]!["to"] = "Nowhere", "a road to \"Nowhere\", which is no waypoint" },
        { "scenes/GameScene.json", scene => Named(scene, "FishPoint02")["name"] = "FishPoint01", "the waypoint name \"FishPoint01\" is used more than once" },
        { "scenes/GameScene.json", scene => Helper(scene)["lineupLeft"]!.AsArray().RemoveAt(0), "the left queue has 11 spots, fewer than the 12 needed" },
        { "scenes/GameScene.json", scene => Helper(scene)["bornRight"]!.AsArray().RemoveAt(3), "the right side has 23 entrance points, fewer than the 24 needed" },
        { "scenes/GameScene.json", scene => Sprite(scene, "Fridge")["sprite"] = "rest/fridge_9", "the sprite \"rest/fridge_9\" is not under content/art" },
        { "prefabs/Cubicle.json", cubicle => Named(cubicle, "Desk")["name"] = "Table", "ResourceTemplate 30011 PartsRes: the node \"Desk\" is not in prefabs/Cubicle" },
        { "prefabs/Cubicle.json", cubicle => Named(cubicle, "Smoke")["name"] = "Smok", "the cubicle has no child \"Smoke\"" },
    };

    [Fact]
    public void The_shipped_floor_passes()
    {
        Assert.Empty(new ContentChecker(GameComponents.CreateRegistry()).Check(_shippedContent));
    }

    [Theory]
    [MemberData(nameof(BrokenFloors))]
    public void A_broken_floor_is_reported(string file, Action<JsonNode> breakIt, string expected)
    {
        var path = Path.Combine(_fixture, file);
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        breakIt(json);
        File.WriteAllText(path, json.ToJsonString());

        var problems = new ContentChecker(GameComponents.CreateRegistry()).Check(_fixture);

        Assert.Contains(problems, line => line.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_art_folder_the_sprite_check_is_skipped_with_a_note()
    {
        // Without the recursive flag this removes the link alone; the shipped art behind it stays.
        Directory.Delete(Path.Combine(_fixture, "art"));

        var problems = new ContentChecker(GameComponents.CreateRegistry()).Check(_fixture);

        // The fixture has no font either; that check speaks for itself.
        Assert.Equal(["content/art is absent: the sprites named by the floor, the cubicle and ResourceTemplate were not checked"], problems.Where(line => !line.StartsWith("font:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The recursive delete removes the links themselves and does not follow them into the shipped
    /// content.
    /// </summary>
    public void Dispose() => Directory.Delete(_fixture, true);

    /// <summary>
    /// Takes the first match in document order and throws if there is none, so a node renamed in
    /// the shipped scene fails the test at the edit.
    /// </summary>
    private static JsonObject Named(JsonNode node, string name) =>
        Walk(node).First(item => item["name"]?.GetValue<string>() == name);

    /// <summary>
    /// A waypoint's outgoing roads are the links of its WayPosNote component. The array returned is
    /// the live one, so Clear cuts the roads in the scene itself.
    /// </summary>
    private static JsonArray Links(JsonNode scene, string name) =>
        Named(scene, name)["components"]!.AsArray().First(c => c!["type"]!.GetValue<string>() == "WayPosNote")!["links"]!.AsArray();

    private static JsonObject Helper(JsonNode scene) =>
        Named(scene, "QueuePoint")["components"]!.AsArray().First(c => c!["type"]!.GetValue<string>() == "LineupHelper")!.AsObject();

    private static JsonObject Sprite(JsonNode scene, string name) =>
        Named(scene, name)["components"]!.AsArray().First(c => c!["type"]!.GetValue<string>() == "SpriteRenderer")!.AsObject();

    /// <summary>
    /// Walks depth first and yields a node before its descendants. It is lazy: First stops it at
    /// the match, so callers edit the tree after the walk has ended.
    /// </summary>
    private static IEnumerable<JsonObject> Walk(JsonNode node)
    {
        if (node is JsonObject json)
        {
            yield return json;
        }

        // Nodes nest under children, while an object without that property may hold them under
        // roots. With neither, the empty list ends the branch.
        var children = node is JsonObject o ? o["children"] ?? o["roots"] : null;
        foreach (var child in children?.AsArray() ?? [])
        {
            foreach (var item in Walk(child!))
            {
                yield return item;
            }
        }
    }
}
