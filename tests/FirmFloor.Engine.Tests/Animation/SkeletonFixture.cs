/*
 * Supplies the arm skeleton that the loader, player and pose tests share, as JSON text, as parsed
 * data or as text with one change. The tests' expected numbers come from these bone offsets and
 * key times, so an edit to the JSON can move results in all of them.
 */
using System.Text.Json.Nodes;
using FirmFloor.Engine.Animation;

namespace FirmFloor.Engine.Tests.Animation;

/// <summary>A two-bone arm: the root, an upper arm 10 units right of it and a forearm 8 units along the upper arm.</summary>
internal static class SkeletonFixture
{
    /// <summary>
    /// The "wave" clip mixes a track without a curve, a stepped one and a smooth one, while "hold"
    /// has no tracks, which leaves its duration as the only thing to test.
    /// </summary>
    public const string Json = """
        {
          "format": "firmfloor-skeleton",
          "version": 1,
          "name": "arm",
          "texelsPerUnit": 2,
          "bones": [
            { "name": "root" },
            { "name": "upper", "parent": "root", "x": 10 },
            { "name": "lower", "parent": "upper", "x": 8 }
          ],
          "attachments": {
            "hand": { "sprite": "figures/{skin}/hand", "pivotX": 4, "pivotY": 2 },
            "cup": { "sprite": "figures/props/cup", "pivotX": 0, "pivotY": 0, "x": 1, "rotation": 90 }
          },
          "slots": [
            { "name": "hand", "bone": "lower", "attachment": "hand" },
            { "name": "prop", "bone": "lower" }
          ],
          "clips": {
            "wave": {
              "duration": 1,
              "bones": {
                "upper": { "rotate": [ { "t": 0, "angle": 0 }, { "t": 0.5, "angle": 90 }, { "t": 1, "angle": 0 } ] },
                "lower": {
                  "translate": [ { "t": 0, "x": 0, "y": 0, "curve": "stepped" }, { "t": 0.5, "x": 2, "y": 4 } ],
                  "scale": [ { "t": 0, "x": 1, "y": 1, "curve": "smooth" }, { "t": 1, "x": 3, "y": 1 } ]
                }
              },
              "slots": {
                "prop": [ { "t": 0.25, "attachment": "cup" }, { "t": 0.75, "attachment": null } ]
              }
            },
            "hold": { "duration": 0.5 }
          }
        }
        """;

    public static SkeletonData Load() => SkeletonLoader.Parse(Json, "arm.json");

    /// <summary>The fixture with one change made to its JSON tree.</summary>
    public static string Mutate(Action<JsonObject> change)
    {
        // The text is parsed anew for each call, so a change cannot leak into the constant or into
        // another test's tree.
        var root = JsonNode.Parse(Json)!.AsObject();
        change(root);
        return root.ToJsonString();
    }
}
