namespace FirmFloor.Rules.Config.Loading;

/// <summary>
/// Reads table assets from a content folder: the address "WorkerTemplate" is the file "tables/WorkerTemplate.json".
/// Reads are finished when they return; the loader still resumes in the next frame.
/// </summary>
public sealed class ContentTableSource : ITableAssetSource
{
    private readonly string _contentDirectory;

    /// <summary>Creates a source over <paramref name="contentDirectory"/>.</summary>
    public ContentTableSource(string contentDirectory) => _contentDirectory = contentDirectory;

    /// <summary>The file that holds the asset at <paramref name="address"/>.</summary>
    public string PathOf(string address) => Path.Combine(_contentDirectory, "tables", address + ".json");

    /// <inheritdoc />
    public ITableAssetLoad Load(string address)
    {
        try
        {
            return new FinishedLoad(File.ReadAllText(PathOf(address)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return new FinishedLoad(null);
        }
    }

    private sealed class FinishedLoad : ITableAssetLoad
    {
        public FinishedLoad(string? text) => Text = text;

        public bool IsDone => true;

        public bool Succeeded => Text != null;

        public string? Text { get; }

        public void Release()
        {
        }
    }
}
