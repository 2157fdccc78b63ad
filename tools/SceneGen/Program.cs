/*
 * Regenerates the scene and prefab files from the tables and the art folder. It loads both tables,
 * builds the node trees in memory, and passes each through Write, which trims the JSON and
 * overwrites the target. A table error ends the run with exit code 1 before any file is written.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FirmFloor.Engine.Scene;
using FirmFloor.Game.App;
using FirmFloor.Rules.Config;
using FirmFloor.Tools.SceneGen;

// Writes content/scenes/GameScene.json and the floor's prefabs from FloorLayout and the building tables.
// Usage: scenegen [--content DIR]   (default: the repository's content folder)
var content = args.Length == 2 && args[0] == "--content" ? args[1] : FindContent();
// Filled in place by ParseJson in the loop below, so their rows may be read only after it.
var build = new BuildConfig();
var blocks = new TableGroupConfig();
foreach (var (config, name) in new (BaseConfig, string)[] { (build, "BuildTemplate"), (blocks, "TableGroupTemplate") })
{
    var error = config.ParseJson(File.ReadAllText(Path.Combine(content, "tables", name + ".json")));
    if (error != null)
    {
        Console.Error.WriteLine(error);
        return 1;
    }
}

var kit = new NodeKit(new SpriteBook(Path.Combine(content, "art")));
// Cubicles are the type 2 rows in this key range. Its width of one hundred keeps the last two
// digits unique, which FloorScene needs for its "pos" names.
var cubicles = build.Rows.Where(row => row.Type == 2 && row.Key is >= 20100 and <= 20199).ToList();
var registry = GameComponents.CreateRegistry();
var roots = new FloorScene(kit, cubicles, blocks.Rows).Build();
Write(Path.Combine(content, "scenes", "GameScene.json"), NodeTreeWriter.WriteScene(roots, registry));
Write(Path.Combine(content, "prefabs", "Cubicle.json"), NodeTreeWriter.WritePrefab(CubiclePrefabs.Cubicle(kit), registry));
Write(Path.Combine(content, "prefabs", "AAreaCubicleBlock.json"), NodeTreeWriter.WritePrefab(CubiclePrefabs.CubicleBlock(kit), registry));
Write(Path.Combine(content, "prefabs", "CoffeeMachine.json"), NodeTreeWriter.WritePrefab(CoffeeMachinePrefab.Build(kit), registry));
return 0;

// Climbs from the program's own folder, not the working directory, to the first folder holding the
// solution file, so it works from any build output inside the repository.
static string FindContent()
{
    for (var directory = new DirectoryInfo(AppContext.BaseDirectory); directory != null; directory = directory.Parent)
    {
        if (File.Exists(Path.Combine(directory.FullName, "FirmFloor.sln")))
        {
            return Path.Combine(directory.FullName, "content");
        }
    }

    throw new DirectoryNotFoundException("run scenegen inside the repository or pass --content DIR");
}

// Parses the writer's text again so that defaults can be removed from the tree before it is saved
// indented.
static void Write(string path, string json)
{
    var document = JsonNode.Parse(json)!;
    StripDefaults(document);
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, document.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n");
    Console.WriteLine("wrote " + path);
}

// The writer spells out every field; sprites and pick areas at their reader defaults are left out to keep the files short.
static void StripDefaults(JsonNode? node)
{
    switch (node)
    {
        case JsonArray array:
            foreach (var item in array)
            {
                StripDefaults(item);
            }

            break;
        case JsonObject json:
            if (json["type"]?.GetValue<string>() is "SpriteRenderer" or "PickArea")
            {
                // The keys are copied to a list first, because removing from the object while
                // enumerating it would throw.
                foreach (var key in json.Where(pair => IsDefault(pair.Value)).Select(pair => pair.Key).ToList())
                {
                    json.Remove(key);
                }
            }

            foreach (var pair in json.ToList())
            {
                StripDefaults(pair.Value);
            }

            break;
    }
}

// False, zero and a pair of zeros count as defaults, so an offset of [0, 0] goes while [0, -0.8]
// stays whole. Null and longer arrays are kept.
static bool IsDefault(JsonNode? value) => value switch
{
    JsonValue v when v.TryGetValue<bool>(out var flag) => !flag,
    JsonValue v when v.TryGetValue<string>(out var text) => text == "#FFFFFFFF",
    JsonValue v when v.TryGetValue<double>(out var number) => number == 0,
    JsonArray { Count: 2 } pair => pair.All(item => item is JsonValue v && v.TryGetValue<double>(out var n) && n == 0),
    _ => false,
};
