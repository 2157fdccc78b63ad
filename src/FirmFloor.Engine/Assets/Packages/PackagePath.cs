namespace FirmFloor.Engine.Assets.Packages;

/// <summary>
/// The rule every package and asset name from a manifest or a package index must pass before it becomes part of a
/// path: relative, "/"-separated, and never able to leave the folder it is joined to.
/// </summary>
public static class PackagePath
{
    /// <summary>Null when <paramref name="name"/> is safe to join to a folder; otherwise why it is refused.</summary>
    public static string? Refusal(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "the name is empty";
        }

        if (name.Contains('\0', StringComparison.Ordinal))
        {
            return $"\"{name.Replace("\0", "\\0", StringComparison.Ordinal)}\" holds a NUL character";
        }

        if (name.Contains('\\', StringComparison.Ordinal))
        {
            return $"\"{name}\" holds a backslash";
        }

        if (name.Contains(':', StringComparison.Ordinal))
        {
            return $"\"{name}\" holds a drive letter or a colon";
        }

        if (name.StartsWith('/') || Path.IsPathRooted(name))
        {
            return $"\"{name}\" is an absolute path";
        }

        if (name.Split('/').Any(part => part is ".." or "." or ""))
        {
            return $"\"{name}\" climbs out of its folder or has an empty part";
        }

        return null;
    }

    /// <summary>
    /// <paramref name="folder"/> joined with a safe <paramref name="name"/>; null (and why, in <paramref name="error"/>)
    /// when the name is refused or the result would still lie outside the folder.
    /// </summary>
    public static string? Combine(string folder, string? name, out string error)
    {
        var refusal = Refusal(name);
        if (refusal != null)
        {
            error = "Refused package name: " + refusal;
            return null;
        }

        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, name!));
        var prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            error = $"Refused package name: \"{name}\" leaves {root}";
            return null;
        }

        error = string.Empty;
        return full;
    }
}
