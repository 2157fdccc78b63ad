using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FirmFloor.Engine.Scene;

/// <summary>
/// Reads node trees from JSON. A prefab file is one node object; a scene file is an object with a "roots"
/// array of node objects. A node object has "name", optional "tag", "active", "keepAlive", "position" [x, y]
/// or [x, y, z], "scale" [x, y], "rotation" (degrees), "components" (objects with a "type" and their fields)
/// and "children".
/// </summary>
public static class NodeTreeReader
{
    private static readonly HashSet<string> _nodeKeys =
        ["name", "tag", "active", "keepAlive", "position", "scale", "rotation", "components", "children"];

    /// <summary>Reads a prefab or scene text; a malformed text yields no roots and one problem.</summary>
    public static NodeTreeResult Read(string json, NodeFileContext context) =>
        Parse(json, out var element, out var problem) ? Read(element, context) : Failed(problem);

    /// <summary>
    /// Parses a prefab or scene text once, so it can be read into nodes many times; false and the problem when the
    /// text is not valid JSON. The element owns its memory and is never changed by reading.
    /// </summary>
    public static bool Parse(string json, out JsonElement element, out string problem)
    {
        try
        {
            using var parsed = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            element = parsed.RootElement.Clone();
            problem = string.Empty;
            return true;
        }
        catch (JsonException exception)
        {
            element = default;
            problem = $"not valid JSON: {exception.Message}";
            return false;
        }
    }

    /// <summary>A tree that could not be read: no roots and the one problem.</summary>
    public static NodeTreeResult Failed(string problem) => new([], [problem]);

    /// <summary>Reads a parsed prefab or scene into new nodes; every call builds its own nodes and JSON views.</summary>
    public static NodeTreeResult Read(JsonElement parsed, NodeFileContext context)
    {
        var document = parsed.ValueKind == JsonValueKind.Object ? JsonObject.Create(parsed) : null;
        var problems = new List<string>();
        var roots = new List<Node>();
        if (document is JsonObject root && root.TryGetPropertyValue("roots", out var rootList) && rootList is JsonArray array)
        {
            foreach (var item in array)
            {
                if (item is JsonObject nodeObject)
                {
                    roots.Add(ReadNode(nodeObject, null, context, problems));
                }
                else
                {
                    problems.Add("an entry of \"roots\" is not a node object");
                }
            }
        }
        else if (document is JsonObject single)
        {
            roots.Add(ReadNode(single, null, context, problems));
        }
        else
        {
            problems.Add("the file is neither a node object nor a scene with \"roots\"");
        }

        return new NodeTreeResult(roots, problems);
    }

    private static Node ReadNode(JsonObject json, Node? parent, NodeFileContext context, List<string> problems)
    {
        var node = new Node(ReadString(json, "name", "Node"));
        parent?.AddChild(node);
        var path = node.Path;
        node.Tag = ReadString(json, "tag", string.Empty);
        node.KeepAlive = json["keepAlive"]?.GetValueKind() == JsonValueKind.True;
        node.SetActive(json["active"]?.GetValueKind() != JsonValueKind.False);
        node.LocalPosition = ReadPosition(json, path, problems);
        node.LocalScale = ReadNumbers(json, "scale", 2, path, problems) is { } scale ? new Vector2(scale[0], scale[1]) : Vector2.One;
        node.LocalRotation = json["rotation"] is JsonValue rotation && rotation.TryGetValue<float>(out var degrees) ? degrees : 0f;

        foreach (var pair in json)
        {
            if (!_nodeKeys.Contains(pair.Key))
            {
                problems.Add($"unknown node field '{pair.Key}' on '{path}'");
            }
        }

        if (json["components"] is JsonArray components)
        {
            foreach (var entry in components)
            {
                ReadComponent(entry as JsonObject, node, path, context, problems);
            }
        }

        if (json["children"] is JsonArray children)
        {
            foreach (var child in children)
            {
                if (child is JsonObject childObject)
                {
                    ReadNode(childObject, node, context, problems);
                }
                else
                {
                    problems.Add($"a child of '{path}' is not a node object");
                }
            }
        }

        return node;
    }

    private static void ReadComponent(JsonObject? json, Node node, string path, NodeFileContext context, List<string> problems)
    {
        var typeName = json is null ? string.Empty : ReadString(json, "type", string.Empty);
        if (json is null || typeName.Length == 0)
        {
            problems.Add($"a component on '{path}' has no \"type\"");
            return;
        }

        var component = context.Registry.Create(typeName);
        if (component is null)
        {
            problems.Add($"unknown component type '{typeName}' on '{path}'");
            return;
        }

        node.AddComponent(component);
        var fields = new ComponentFields(json, context);
        component.ReadFields(fields);
        foreach (var problem in fields.Problems)
        {
            problems.Add($"{typeName} on '{path}': {problem}");
        }

        foreach (var unread in fields.UnreadFields)
        {
            problems.Add($"{typeName} on '{path}': unknown field '{unread}'");
        }
    }

    private static string ReadString(JsonObject json, string key, string fallback) =>
        json[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : fallback;

    private static Vector3 ReadPosition(JsonObject json, string path, List<string> problems)
    {
        if (json["position"] is JsonArray { Count: 3 })
        {
            var xyz = ReadNumbers(json, "position", 3, path, problems);
            return xyz is null ? Vector3.Zero : new Vector3(xyz[0], xyz[1], xyz[2]);
        }

        var xy = ReadNumbers(json, "position", 2, path, problems);
        return xy is null ? Vector3.Zero : new Vector3(xy[0], xy[1], 0f);
    }

    private static float[]? ReadNumbers(JsonObject json, string key, int count, string path, List<string> problems)
    {
        if (!json.TryGetPropertyValue(key, out var value) || value is null)
        {
            return null;
        }

        if (value is JsonArray array && array.Count == count && array.All(item => item is JsonValue number && number.TryGetValue<float>(out _)))
        {
            return array.Select(item => item!.GetValue<float>()).ToArray();
        }

        problems.Add($"'{key}' of '{path}' must be {count} numbers");
        return null;
    }
}
