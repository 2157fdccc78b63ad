/*
 * Builds a directory tree under the system's temp path for asset tests, with writers that return
 * the folder so calls can be chained, and deletes it all on Dispose.
 */
using FirmFloor.Engine.Tests.Support;

namespace FirmFloor.Engine.Tests.Assets;

/// <summary>A throw-away content folder.</summary>
internal sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "firmfloor-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }

    /// <summary>
    /// Creates missing subfolders and replaces an existing file, which lets a test change content
    /// in mid-run.
    /// </summary>
    public ContentFolder Write(string relative, string text)
    {
        var path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public ContentFolder Png(string relative, int width, int height)
    {
        FakeTextureFactory.WritePng(Path.Combine(Root, relative), width, height);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
