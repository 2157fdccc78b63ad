using FirmFloor.Engine.Storage;

namespace FirmFloor.Cli;

/// <summary>Finds and creates the folder of the save file and the stored settings.</summary>
internal static class DataDirectoryLocator
{
    private const string FolderName = "FirmFloor";

    /// <summary>
    /// The folder given on the command line, else the platform's user data folder: $XDG_DATA_HOME/FirmFloor
    /// (only when it is an absolute path, as the XDG rules require) or ~/.local/share/FirmFloor,
    /// %APPDATA%\FirmFloor, ~/Library/Application Support/FirmFloor.
    /// </summary>
    public static string Resolve(string? requested, PlatformEnvironment platform)
    {
        if (!string.IsNullOrEmpty(requested))
        {
            return Path.GetFullPath(requested);
        }

        return platform.Kind switch
        {
            PlatformKind.Windows => Path.Combine(WindowsAppData(platform), FolderName),
            PlatformKind.MacOS => Path.Combine(platform.HomeDirectory, "Library", "Application Support", FolderName),
            _ => Path.Combine(XdgDataHome(platform), FolderName),
        };
    }

    /// <summary>Creates the folder if needed; returns null on success, else the reason it could not be made.</summary>
    public static string? Ensure(string directory)
    {
        try
        {
            Directory.CreateDirectory(directory);
            return null;
        }
        catch (IOException exception)
        {
            return exception.Message;
        }
        catch (UnauthorizedAccessException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// Takes the folder for this run, before anything is written into it; null after telling on standard error (with
    /// <paramref name="prefix"/>) that another running game has it, which must then be left alone.
    /// </summary>
    public static DataFolderLock? Claim(string directory, TextWriter error, string prefix)
    {
        var owner = DataFolderLock.TryAcquire(directory, out var inUse);
        if (owner is null)
        {
            error.WriteLine(prefix + inUse);
        }

        return owner;
    }

    private static string XdgDataHome(PlatformEnvironment platform)
    {
        var configured = platform.GetVariable("XDG_DATA_HOME");
        return !string.IsNullOrEmpty(configured) && Path.IsPathRooted(configured)
            ? configured
            : Path.Combine(platform.HomeDirectory, ".local", "share");
    }

    private static string WindowsAppData(PlatformEnvironment platform)
    {
        var configured = platform.GetVariable("APPDATA");
        return string.IsNullOrEmpty(configured) ? platform.ApplicationDataDirectory : configured;
    }
}
