namespace FirmFloor.Rules.Config;

/// <summary>
/// The seventeen table holders of one game, created together: the localization table, loaded before the
/// loading screen, and the sixteen main tables in their load order.
/// </summary>
public sealed class GameConfigs
{
    /// <summary>Creates every holder empty; inside a game context each becomes that game's instance.</summary>
    public GameConfigs()
    {
        Main =
        [
            Worker, Skill, Level, Build, Parts, Recruit, Form, Global, Resource, Health, Mood, UseBuild, Name, Spine,
            Animation, TableGroup,
        ];
        Preload = [Localization];
    }

    public LocalizationConfig Localization { get; } = new();

    public WorkerConfig Worker { get; } = new();

    public SkillConfig Skill { get; } = new();

    public LevelConfig Level { get; } = new();

    public BuildConfig Build { get; } = new();

    public PartsConfig Parts { get; } = new();

    public RecruitConfig Recruit { get; } = new();

    public FormConfig Form { get; } = new();

    public GlobalConfig Global { get; } = new();

    public ResourceConfig Resource { get; } = new();

    public HealthConfig Health { get; } = new();

    public MoodConfig Mood { get; } = new();

    public UseBuildConfig UseBuild { get; } = new();

    public NameConfig Name { get; } = new();

    public SpineConfig Spine { get; } = new();

    public AnimationConfig Animation { get; } = new();

    public TableGroupConfig TableGroup { get; } = new();

    /// <summary>The sixteen main tables, in load order.</summary>
    public IReadOnlyList<BaseConfig> Main { get; }

    /// <summary>The tables needed before the loading screen: the localization table.</summary>
    public IReadOnlyList<BaseConfig> Preload { get; }

    /// <summary>All seventeen, the preloaded one first.</summary>
    public IEnumerable<BaseConfig> All => Preload.Concat(Main);
}
