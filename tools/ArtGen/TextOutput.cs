namespace FirmFloor.Tools.ArtGen;

/// <summary>Writes text files with LF line ends, leaving an unchanged file untouched.</summary>
internal static class TextOutput
{
    public static void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var normalized = text.Replace("\r\n", "\n", StringComparison.Ordinal);
        if (File.Exists(path) && File.ReadAllText(path) == normalized)
        {
            return;
        }

        File.WriteAllText(path, normalized);
    }
}
