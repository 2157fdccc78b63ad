/*
 * Compares the texts a player can see with the codepoint list stored beside the font and reports
 * the characters it lacks. Run reads the list first, then passes the localized texts and the texts
 * found in the ui folder through the same Check. The screen texts come from lazy iterators, so
 * files are opened and parsed, and their JSON errors reported, while Run is looping.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using FirmFloor.Engine.Assets;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>Every character a player can be shown — the localized texts in both languages and the screens' own texts — must be in the font.</summary>
internal sealed class FontChecks
{
    /// <summary>The font and the codepoint list the font tool writes beside it.</summary>
    public const string CodepointList = "fonts/FirmFloorSans.codepoints.txt";

    private readonly LocalizationConfig _localization;
    private readonly ContentProblems _problems;
    private readonly string _contentDirectory;

    public FontChecks(LocalizationConfig localization, ContentProblems problems, string contentDirectory)
    {
        _localization = localization;
        _problems = problems;
        _contentDirectory = contentDirectory;
    }

    public void Run()
    {
        // Without the list every character would count as missing, so a failed read gives one line
        // and ends the check.
        var coverage = FontCoverage.Read(Path.Combine(_contentDirectory, CodepointList), out var error);
        if (coverage == null)
        {
            _problems.Add("font: " + error);
            return;
        }

        foreach (var row in _localization.Rows)
        {
            Check(coverage, $"LocalizationTemplate {row.Key} Chinese", row.Chinese);
            Check(coverage, $"LocalizationTemplate {row.Key} English", row.English);
        }

        foreach (var (source, text) in ScreenTexts())
        {
            Check(coverage, source, text);
        }
    }

    private void Check(FontCoverage coverage, string source, string text)
    {
        var missing = coverage.Missing(text);
        if (missing.Count > 0)
        {
            // Rune turns a codepoint above U+FFFF into its surrogate pair, which a single char
            // cannot hold. X4 pads to at least four digits: 0x41 becomes U+0041 and 0x1F600 stays
            // U+1F600.
            var characters = string.Concat(missing.Select(codepoint => new Rune(codepoint).ToString()));
            var codes = string.Join(" ", missing.Select(codepoint => "U+" + codepoint.ToString("X4", CultureInfo.InvariantCulture)));
            _problems.Add($"{source}: the font lacks \"{characters}\" ({codes})");
        }
    }

    // The "text" fields of the screens' Text components, wherever they sit in the node trees.
    private IEnumerable<(string Source, string Text)> ScreenTexts()
    {
        var folder = Path.Combine(_contentDirectory, "ui");
        // A content folder without screens is accepted and contributes no texts.
        if (!Directory.Exists(folder))
        {
            yield break;
        }

        // Only files directly in the folder are read, and ordinal order keeps the report the same
        // on each machine.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            JsonDocument document;
            try
            {
                // The document is declared outside the try because C# allows no yield inside a try
                // that has a catch. A file with broken JSON is reported and skipped, and the next
                // one is still read.
                document = JsonDocument.Parse(File.ReadAllText(file));
            }
            catch (JsonException exception)
            {
                _problems.Add($"ui/{Path.GetFileName(file)}: not valid JSON: {exception.Message}");
                continue;
            }

            // The elements read from the document's memory, so it must stay open until the last
            // text has been pulled from the iterator.
            using (document)
            {
                foreach (var text in TextsOf(document.RootElement))
                {
                    yield return ("ui/" + Path.GetFileName(file), text);
                }
            }
        }
    }

    private static IEnumerable<string> TextsOf(JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Object)
        {
            // The type is looked up before the properties are walked, so a "text" that stands
            // before "type" in the file is found too.
            var isText = element.TryGetProperty("type", out var type) && type.ValueKind == JsonValueKind.String && type.GetString() == "Text";
            foreach (var property in element.EnumerateObject())
            {
                if (isText && property.NameEquals("text") && property.Value.ValueKind == JsonValueKind.String)
                {
                    yield return property.Value.GetString()!;
                }

                // The search descends from nodes of any type, so a Text component below a
                // container is reached. A plain string or number yields nothing.
                foreach (var nested in TextsOf(property.Value))
                {
                    yield return nested;
                }
            }
        }
        else if (element.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in element.EnumerateArray())
            {
                foreach (var nested in TextsOf(item))
                {
                    yield return nested;
                }
            }
        }
    }
}
