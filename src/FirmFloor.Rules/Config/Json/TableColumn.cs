/*
 * Binds one public property of a row type to JSON cells, so a row can be filled by reflection. For
 * accepts or refuses the property, and TrySet then picks a converter by the property's type and
 * writes the result into the given row. The converters signal a misfit with null, which TrySet
 * turns into an error text while the row stays unchanged.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace FirmFloor.Rules.Config.Json;

/// <summary>One column of a row type: a settable int, bool or string property, and its conversion from JSON.</summary>
internal sealed class TableColumn
{
    private readonly PropertyInfo _property;
    private readonly Type _type;

    private TableColumn(PropertyInfo property)
    {
        _property = property;
        _type = property.PropertyType;
    }

    public string Name => _property.Name;

    public static TableColumn? For(PropertyInfo property)
    {
        var type = property.PropertyType;
        // The types must match exactly, so an int?, long or enum property gives null here and is
        // no column.
        var supported = type == typeof(int) || type == typeof(bool) || type == typeof(string);
        // Values a row reads from its own cells after loading have private setters and are no columns.
        return supported && property.SetMethod is { IsPublic: true } ? new TableColumn(property) : null;
    }

    /// <summary>Converts <paramref name="value"/> and stores it in <paramref name="row"/>; false with a reason when it does not fit.</summary>
    public bool TrySet(object row, JsonElement value, out string error)
    {
        error = "";
        object? converted;
        // A JSON null counts as success but writes nothing, so the property keeps the value it
        // already had, such as its initializer's.
        if (value.ValueKind == JsonValueKind.Null)
        {
            return true;
        }

        if (_type == typeof(int))
        {
            converted = ToInt(value);
        }
        else if (_type == typeof(bool))
        {
            converted = ToBool(value);
        }
        else
        {
            converted = ToText(value);
        }

        if (converted == null)
        {
            error = $"{Shorten(value.GetRawText())} is not {Describe()}";
            return false;
        }

        _property.SetValue(row, converted);
        return true;
    }

    private static object? ToInt(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                if (value.TryGetInt32(out var number))
                {
                    return number;
                }

                // 12.0 is still a whole number; 12.5 or 1e12 are not.
                var real = value.GetDouble();
                // The range test comes before the cast: 1e12 passes the Floor test but exceeds
                // int, so it gives null.
                return real == Math.Floor(real) && real is >= int.MinValue and <= int.MaxValue ? (int)real : null;
            case JsonValueKind.String:
                // Text is stricter than a number: " -12 " reads as -12, but "12.0" and "1,200"
                // give null.
                return int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed)
                    ? parsed
                    : null;
            default:
                return null;
        }
    }

    private static object? ToBool(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.String when bool.TryParse(value.GetString(), out var parsed) => parsed,
        _ => null,
    };

    /// <summary>
    /// A number keeps its spelling in the file, so 1.50 becomes "1.50"; objects and arrays give
    /// null.
    /// </summary>
    private static string? ToText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    private string Describe()
    {
        if (_type == typeof(int))
        {
            return "a whole number";
        }

        return _type == typeof(bool) ? "true or false" : "a text or a number";
    }

    /// <summary>
    /// Cuts to 37 characters plus the dots, so the result never exceeds 40.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..37] + "...";
}
