/*
 * Turns live nodes into JSON text by walking each tree depth first. Both text methods go through
 * ToJson, which calls itself for the children and builds new JSON objects without changing the
 * nodes. Values equal to the defaults NodeTreeReader fills in are left out, so a default changed
 * on one side must change on the other.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace FirmFloor.Engine.Scene;

/// <summary>Writes node trees in the format <see cref="NodeTreeReader"/> reads.</summary>
public static class NodeTreeWriter
{
    private static readonly JsonSerializerOptions _indented = new() { WriteIndented = true };

    /// <summary>A prefab text for one node and its subtree; components whose class is not registered are left out.</summary>
    public static string WritePrefab(Node node, ComponentRegistry registry) => ToJson(node, registry).ToJsonString(_indented);

    /// <summary>A scene text with the given root nodes.</summary>
    public static string WriteScene(IEnumerable<Node> roots, ComponentRegistry registry)
    {
        var array = new JsonArray();
        foreach (var root in roots)
        {
            array.Add(ToJson(root, registry));
        }

        // The key is written even for an empty list, because the reader takes an object without
        // "roots" for a single node.
        return new JsonObject { ["roots"] = array }.ToJsonString(_indented);
    }

    /// <summary>The JSON object of one node and its subtree.</summary>
    public static JsonObject ToJson(Node node, ComponentRegistry registry)
    {
        var json = new JsonObject { ["name"] = node.Name };
        if (node.Tag.Length > 0)
        {
            json["tag"] = node.Tag;
        }

        if (!node.ActiveSelf)
        {
            json["active"] = false;
        }

        if (node.KeepAlive)
        {
            json["keepAlive"] = true;
        }

        var position = node.LocalPosition;
        if (position != default)
        {
            // The reader sets Z to 0 for a two-number position, so (3, 4, 0) becomes [3, 4] while
            // (0, 0, 5) keeps all three numbers.
            json["position"] = position.Z == 0f ? new JsonArray(position.X, position.Y) : new JsonArray(position.X, position.Y, position.Z);
        }

        if (node.LocalScale != System.Numerics.Vector2.One)
        {
            json["scale"] = new JsonArray(node.LocalScale.X, node.LocalScale.Y);
        }

        if (node.LocalRotation != 0f)
        {
            json["rotation"] = node.LocalRotation;
        }

        var components = new JsonArray();
        foreach (var component in node.Components)
        {
            var typeName = registry.NameOf(component);
            if (typeName is null)
            {
                continue;
            }

            var fields = new ComponentFields();
            // The reader looks up the component class by this name, in the same object that holds
            // the fields.
            fields.Json["type"] = typeName;
            component.WriteFields(fields);
            components.Add(fields.Json);
        }

        // Counted after the loop, so a node with only unregistered components gets no "components"
        // key.
        if (components.Count > 0)
        {
            json["components"] = components;
        }

        if (node.Children.Count > 0)
        {
            var children = new JsonArray();
            foreach (var child in node.Children)
            {
                children.Add(ToJson(child, registry));
            }

            json["children"] = children;
        }

        return json;
    }
}
