using FirmFloor.Engine.Scene;
using FirmFloor.Rules.Core;

namespace FirmFloor.Rules.Config.Validation;

/// <summary>
/// Lints a content folder: loads every table from "tables/&lt;AssetName&gt;.json" exactly as the game parses it and
/// checks every cross-reference, list form, range, band and required key. One line per problem; none when fine.
/// </summary>
public sealed class ContentChecker
{
    private readonly ComponentRegistry _components;

    /// <summary>Creates a checker; scenes and prefabs may use the component types in <paramref name="components"/>.</summary>
    public ContentChecker(ComponentRegistry components) => _components = components;

    /// <summary>The problems of the content in <paramref name="contentDirectory"/>.</summary>
    public IReadOnlyList<string> Check(string contentDirectory)
    {
        // The holders made here would otherwise replace those of a game the check runs in.
        using var outside = GameContext.Leave();
        var configs = new GameConfigs();
        var problems = new ContentProblems(configs.Localization);
        var loaded = 0;
        foreach (var config in configs.All)
        {
            loaded += Load(config, contentDirectory, problems) ? 1 : 0;
        }

        if (loaded == 0)
        {
            return problems.Lines;
        }

        new TextChecks(configs, problems).Run();
        new LayoutChecks(configs, problems).Run();
        new EmployeeChecks(configs, problems).Run();
        new ConditionChecks(configs, problems).Run();
        new FirmChecks(configs, problems).Run();
        new FontChecks(configs.Localization, problems, contentDirectory).Run();
        new SceneChecks(configs, problems, contentDirectory, _components).Run();
        new SkeletonChecks(configs, problems, contentDirectory).Run();
        return problems.Lines;
    }

    private static bool Load(BaseConfig config, string contentDirectory, ContentProblems problems)
    {
        var path = Path.Combine(contentDirectory, "tables", config.AssetName + ".json");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{config.AssetName}: cannot read {path}: {exception.Message}");
            return false;
        }

        var error = config.ParseJson(text);
        if (error != null)
        {
            problems.Add(error);
            return false;
        }

        foreach (var key in config.RepeatedKeys)
        {
            problems.Add($"{config.AssetName}: the key {key} appears more than once; the game keeps only the first row");
        }

        foreach (var column in config.UnknownColumns)
        {
            problems.Add($"{config.AssetName}: the column {column} is not one the game reads");
        }

        foreach (var problem in config.ValueProblems)
        {
            problems.Add(problem);
        }

        if (config.HasRowWithoutKey)
        {
            problems.Add($"{config.AssetName}: a row has no key");
        }

        return true;
    }
}
