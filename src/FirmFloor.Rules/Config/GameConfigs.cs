namespace FirmFloor.Rules.Config;

/// <summary>
/// The table holders of one game, created together: the localization table, loaded before the loading screen,
/// the sixteen main tables in their load order, and the firm's task and store tables.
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
        Firm = [Task, Store];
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

    public TaskConfig Task { get; } = new();

    public StoreConfig Store { get; } = new();

    /// <summary>The sixteen main tables, in load order.</summary>
    public IReadOnlyList<BaseConfig> Main { get; }

    /// <summary>The tables needed before the loading screen: the localization table.</summary>
    public IReadOnlyList<BaseConfig> Preload { get; }

    /// <summary>The firm's own tables, the tasks and the store, loaded after the main tables within their progress.</summary>
    public IReadOnlyList<BaseConfig> Firm { get; }

    /// <summary>Every table, the preloaded one first.</summary>
    public IEnumerable<BaseConfig> All => Preload.Concat(Main).Concat(Firm);
}
