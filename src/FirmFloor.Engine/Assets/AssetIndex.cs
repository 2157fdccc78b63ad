namespace FirmFloor.Engine.Assets;

/// <summary>
/// Resolves addresses to files of the content folder. An address is a path relative to the content folder,
/// with or without its extension (case is ignored), or the bare file name of a file in the folders of the
/// asset's kind. When a bare name is ambiguous the first path in ordinal order wins.
/// </summary>
internal sealed class AssetIndex
{
    private readonly string _root;
    private readonly Dictionary<string, List<string>> _byKey = new(StringComparer.OrdinalIgnoreCase);

    public AssetIndex(string contentRoot)
    {
        _root = Path.GetFullPath(contentRoot);
        if (!Directory.Exists(_root))
        {
            return;
        }

        var files = Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(_root, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var relative in files)
        {
            Add(relative, relative);
            Add(StripExtension(relative), relative);
            Add(StripExtension(Path.GetFileName(relative)), relative);
        }
    }

    public string Root => _root;

    /// <summary>The full path of the file for an address among the given extensions and preferred folders, or null.</summary>
    public string? Resolve(string address, IReadOnlyList<string> extensions, IReadOnlyList<string> folders)
    {
        var key = address.Replace('\\', '/').Trim('/');
        if (key.Length == 0 || key.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        foreach (var folder in folders)
        {
            var inFolder = Match($"{folder}/{key}", extensions);
            if (inFolder is not null)
            {
                return inFolder;
            }
        }

        if (Match(key, extensions) is { } direct)
        {
            return direct;
        }

        return _byKey.TryGetValue(key, out var candidates)
            ? candidates.Where(path => HasExtension(path, extensions)).OrderBy(path => FolderRank(path, folders)).Select(ToFull).FirstOrDefault()
            : null;
    }

    private string? Match(string key, IReadOnlyList<string> extensions)
    {
        if (!_byKey.TryGetValue(key, out var candidates))
        {
            return null;
        }

        var exact = candidates.FirstOrDefault(path =>
            HasExtension(path, extensions) && (string.Equals(path, key, StringComparison.OrdinalIgnoreCase) || string.Equals(StripExtension(path), key, StringComparison.OrdinalIgnoreCase)));
        return exact is null ? null : ToFull(exact);
    }

    private string ToFull(string relative) => Path.Combine(_root, relative);

    private void Add(string key, string relative)
    {
        if (!_byKey.TryGetValue(key, out var list))
        {
            list = [];
            _byKey[key] = list;
        }

        if (!list.Contains(relative))
        {
            list.Add(relative);
        }
    }

    private static int FolderRank(string path, IReadOnlyList<string> folders)
    {
        for (var index = 0; index < folders.Count; index++)
        {
            if (path.StartsWith(folders[index] + "/", StringComparison.OrdinalIgnoreCase))
            {
                return index;
            }
        }

        return folders.Count;
    }

    private static bool HasExtension(string path, IReadOnlyList<string> extensions) =>
        extensions.Any(extension => path.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    private static string StripExtension(string path)
    {
        var extension = Path.GetExtension(path);
        return extension.Length == 0 ? path : path[..^extension.Length];
    }
}
