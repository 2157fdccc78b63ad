/*
 * Opens a save archive for reading and prints either its content as JSON or its number of keys.
 * Run takes the password from the settings asset in the content folder beside the binaries, reads
 * the archive with ArchiveStore.TryRead and, for "dump", passes the data to Dump. Dump writes one
 * object per key, and WriteValue chooses the JSON form from the payload's runtime type.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using FirmFloor.Engine.Storage;
using FirmFloor.Rules.Assets.Settings;
using FirmFloor.Rules.Persistence;

namespace FirmFloor.Commands;

/// <summary>"save dump" prints the archive as JSON; "save check" tells whether it opens. Neither changes any file.</summary>
public static class SaveCommand
{
    /// <summary>Runs <paramref name="verb"/> on the archive in <paramref name="dataDirectory"/>; 0 on success, 1 when the archive does not open, 2 for an unknown verb.</summary>
    public static int Run(string verb, string dataDirectory, TextWriter output, TextWriter error)
    {
        // Checked before the archive is looked for, so an unknown verb gives 2 even in a folder
        // without one.
        if (verb is not ("dump" or "check"))
        {
            error.WriteLine($"firmfloor save: unknown verb \"{verb}\" (use dump or check)");
            return 2;
        }

        var path = Path.Combine(dataDirectory, ArchiveModule.ArchiveFileName);
        var contentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
        // An archive opens only with the password it was written with. When no settings load, the
        // password is null and TryRead decides the outcome.
        var password = SettingAssetLoader.Load(contentDirectory, error.WriteLine)?.ArchivePassword;
        if (!ArchiveStore.TryRead(path, password, out var data, out var failure))
        {
            error.WriteLine($"firmfloor save {verb}: {path} cannot be opened: {failure}");
            return 1;
        }

        if (verb == "check")
        {
            output.WriteLine($"{path} opens: {data.Count} keys");
        }
        else
        {
            output.WriteLine(Dump(data));
        }

        return 0;
    }

    private static string Dump(ArchiveData data)
    {
        using var buffer = new MemoryStream();
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer has its own block because disposing it flushes the last JSON into the buffer,
        // which must happen before the buffer is read below.
        using (var writer = new Utf8JsonWriter(buffer, options))
        {
            writer.WriteStartObject();
            foreach (var key in data.SortedKeys)
            {
                if (!data.TryGetStored(key, out var stored))
                {
                    continue;
                }

                writer.WriteStartObject(key);
                writer.WriteString("type", stored.TypeName);
                WriteValue(writer, stored.Payload);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Adds members to the object the caller has opened. Each case writes a "value" member, so the
    /// int 3 under ElapsedDays becomes "type": "int", "value": 3.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object payload)
    {
        switch (payload)
        {
            case bool b:
                writer.WriteBoolean("value", b);
                break;
            case int i:
                writer.WriteNumber("value", i);
                break;
            case long l:
                writer.WriteNumber("value", l);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumber("value", f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumber("value", d);
                break;
            // Reached only by values the two guarded cases above turn down, since WriteNumber
            // throws for them; double.NaN becomes the text "NaN".
            case float or double:
                // JSON has no NaN or infinity; keep the value visible as text.
                writer.WriteString("value", Convert.ToString(payload, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case StoredEnum e:
                writer.WriteString("enumType", e.TypeName);
                writer.WriteString("value", e.MemberName);
                writer.WriteNumber("number", e.Number);
                break;
            case IReadOnlyList<int> list:
                writer.WriteStartArray("value");
                foreach (var item in list)
                {
                    writer.WriteNumberValue(item);
                }

                writer.WriteEndArray();
                break;
            // Strings end here, and so does a payload type without a case of its own, which is
            // shown by its ToString.
            default:
                writer.WriteString("value", payload.ToString());
                break;
        }
    }
}
