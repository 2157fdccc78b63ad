namespace FirmFloor.Game.Platform.Sound;

/// <summary>The built-in table of short effects played through the 2D player, filled on the first call of <see cref="Dic"/>.</summary>
public sealed class SoundTemplate
{
    private static Dictionary<string, SoundTemplate>? _data;

    /// <summary>The effect key.</summary>
    public string key { get; init; } = "";

    /// <summary>Comma list of effect keys that block this one while they play.</summary>
    public string MutexSoundID { get; init; } = "";

    /// <summary>Comma list of effect keys this one stops.</summary>
    public string MutexAndStopSoundID { get; init; } = "";

    /// <summary>One or more clip names separated by ":".</summary>
    public string Name { get; init; } = "";

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; init; }

    /// <summary>Loops.</summary>
    public bool IsLoop { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>The table by key.</summary>
    public static IReadOnlyDictionary<string, SoundTemplate> Dic() => _data ??= Build();

    /// <summary>The row of <paramref name="key"/>, or null.</summary>
    public static SoundTemplate? Tem(string key) => Dic().GetValueOrDefault(key);

    private static Dictionary<string, SoundTemplate> Build()
    {
        var rows = new List<SoundTemplate>
        {
            new() { key = "Common:button", Name = "button" },
            new() { key = "Common:start", Name = "start" },
        };
        for (var i = 1; i <= 12; i++)
        {
            rows.Add(new() { key = $"Common:jump{i:00}", Name = $"charging{i:00}", IsLoop = i == 12 });
        }

        for (var i = 1; i <= 3; i++)
        {
            rows.Add(new() { key = $"Common:fall{i:00}", Name = $"fall{i:00}" });
        }

        for (var i = 1; i <= 7; i++)
        {
            rows.Add(new() { key = $"Common:bonus{i}", Name = $"bonus{i}" });
        }

        rows.Add(new() { key = "Common:coin", Name = "charge" });
        rows.Add(new() { key = "SFX:bingo", Name = "coin", MutexSoundID = "SFX:score" });
        rows.Add(new() { key = "SFX:score", Name = "record" });
        rows.Add(new() { key = "Map:rains", Name = "rains" });
        rows.Add(new() { key = "Map:snow", Name = "flower" });
        rows.Add(new() { key = "Map:flower", Name = "snow" });
        return rows.ToDictionary(r => r.key, StringComparer.Ordinal);
    }
}
