using System.Globalization;
using FirmFloor.Rules.Office.Random;

namespace FirmFloor.Rules.Config.Tables;

/// <summary>
/// Reads the text forms of table cells (numbers, ranges, key lists, weighted lists, pairs, sprite assignments) into
/// their typed values; each reader answers null on success, otherwise the problem with the cell, worded for the
/// content check.
/// </summary>
public static class TableValues
{
    /// <summary>Two integers "min,max" with min ≤ max.</summary>
    public static string? ReadRange(string text, out IntRange range)
    {
        range = default;
        var values = text.Split(',');
        if (values.Length != 2 || !TryInt(values[0], out var min) || !TryInt(values[1], out var max))
        {
            return $"\"{text}\" is not a range of two whole numbers \"min,max\"";
        }

        if (min > max)
        {
            return $"\"{text}\" has its minimum above its maximum";
        }

        range = new IntRange(min, max);
        return null;
    }

    /// <summary>The range of <paramref name="column"/>'s <paramref name="text"/>, or null with its problem added to <paramref name="problems"/>.</summary>
    public static IntRange? ReadRange(string column, string text, ICollection<(string Column, string Problem)> problems) =>
        Noted(column, ReadRange(text, out var range), problems) ? range : null;

    /// <summary>Entries "key:weight" separated by ";", weights not negative and not all zero.</summary>
    public static string? ReadWeighted(string text, out WeightedKeys keys)
    {
        keys = WeightedKeys.Empty;
        if (!TryPairs(text, out var entries))
        {
            return $"\"{text}\" is not a weighted list \"key:weight;key:weight\"";
        }

        if (entries.Any(entry => entry.Value < 0))
        {
            return $"\"{text}\" has a negative weight";
        }

        if (entries.Sum(entry => entry.Value) <= 0)
        {
            return $"\"{text}\" has no positive weight";
        }

        keys = new WeightedKeys(entries);
        return null;
    }

    /// <summary>Entries "key:value" of whole numbers separated by ";"; an empty text is an empty list when <paramref name="allowEmpty"/>.</summary>
    public static string? ReadPairs(string text, bool allowEmpty, out (int Key, int Value)[] pairs)
    {
        pairs = [];
        if (text.Length == 0)
        {
            return allowEmpty ? null : "is empty";
        }

        if (!TryPairs(text, out var entries))
        {
            return $"\"{text}\" is not a list \"key:value;key:value\" of whole numbers";
        }

        pairs = [.. entries];
        return null;
    }

    /// <summary>Assignments "node,node:sprite" separated by ";": a path of child names and the sprite its last node shows.</summary>
    public static string? ReadSpriteAssignments(string text, out SpriteAssignment[] assignments)
    {
        assignments = [];
        if (text.Length == 0)
        {
            return "is empty";
        }

        var read = new List<SpriteAssignment>();
        foreach (var assignment in text.Split(';'))
        {
            var pair = assignment.Split(':');
            var nodes = pair[0].Split(',');
            if (pair.Length != 2 || pair[1].Length == 0 || nodes.Any(node => node.Length == 0))
            {
                return $"\"{assignment}\" is not \"node,node:sprite\"";
            }

            read.Add(new SpriteAssignment(nodes, pair[1]));
        }

        assignments = [.. read];
        return null;
    }

    /// <summary>One whole number.</summary>
    public static string? ReadInt(string text, out int value) =>
        TryInt(text, out value) ? null : $"\"{text}\" is not a whole number";

    /// <summary>Names separated by ",", none empty; an empty text is an empty list when <paramref name="allowEmpty"/>.</summary>
    public static string? ReadItems(string text, bool allowEmpty, out string[] items)
    {
        items = [];
        if (text.Length == 0)
        {
            return allowEmpty ? null : "is empty";
        }

        var parts = text.Split(',');
        if (parts.Any(item => item.Length == 0 || item.Trim().Length != item.Length))
        {
            return $"\"{text}\" has an empty entry or spaces";
        }

        items = parts;
        return null;
    }

    /// <summary>The names of <paramref name="column"/>'s <paramref name="text"/>, or none with its problem added to <paramref name="problems"/>.</summary>
    public static string[] ReadItems(string column, string text, bool allowEmpty, ICollection<(string Column, string Problem)> problems) =>
        Noted(column, ReadItems(text, allowEmpty, out var items), problems) ? items : [];

    /// <summary>The integers of <paramref name="column"/>'s <paramref name="text"/>, or none with its problem added to <paramref name="problems"/>.</summary>
    public static int[] ReadIntList(string column, string text, bool allowEmpty, ICollection<(string Column, string Problem)> problems) =>
        Noted(column, ReadIntList(text, allowEmpty, out var values), problems) ? values : [];

    /// <summary>Integers separated by ","; an empty text is an empty list when <paramref name="allowEmpty"/>.</summary>
    public static string? ReadIntList(string text, bool allowEmpty, out int[] values)
    {
        values = [];
        if (ReadItems(text, allowEmpty, out var items) is { } problem)
        {
            return problem;
        }

        var parsed = new int[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            if (!TryInt(items[i], out parsed[i]))
            {
                return $"\"{text}\" is not a comma list of whole numbers";
            }
        }

        values = parsed;
        return null;
    }

    /// <summary>Keys "key,key,..." each of weight 1, for a plain pick among them.</summary>
    public static string? ReadKeyList(string text, out WeightedKeys keys)
    {
        keys = WeightedKeys.Empty;
        if (ReadIntList(text, false, out var values) is { } problem)
        {
            return problem;
        }

        keys = new WeightedKeys(values.Select(static key => (key, 1)));
        return null;
    }

    // True when the cell read; otherwise its problem is added.
    private static bool Noted(string column, string? problem, ICollection<(string Column, string Problem)> problems)
    {
        if (problem != null)
        {
            problems.Add((column, problem));
        }

        return problem == null;
    }

    private static bool TryPairs(string text, out List<(int Key, int Value)> entries)
    {
        entries = [];
        foreach (var entry in text.Split(';'))
        {
            var pair = entry.Split(':');
            if (pair.Length != 2 || !TryInt(pair[0], out var key) || !TryInt(pair[1], out var value))
            {
                return false;
            }

            entries.Add((key, value));
        }

        return true;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
