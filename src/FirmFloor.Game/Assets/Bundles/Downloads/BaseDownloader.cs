namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>
/// One download of the queue. The transfer may run on a background thread; it only touches its own file, byte
/// count, status and error, which the frame thread reads (possibly a frame late).
/// </summary>
public abstract class BaseDownloader
{
    private volatile RequestStatus _status;
    private volatile string _error = "";
    private long _downloadedBytes;

    /// <summary>A downloader for <paramref name="info"/>.</summary>
    protected BaseDownloader(RequestInfo info) => this.info = info;

    /// <summary>Progress callback, every frame while running.</summary>
    public Action<BaseDownloader>? updated { get; set; }

    /// <summary>Completion callbacks, called once.</summary>
    public Action<BaseDownloader>? completed { get; set; }

    /// <summary>Where the download stands.</summary>
    public RequestStatus status
    {
        get => _status;
        protected set => _status = value;
    }

    /// <summary>Why it failed.</summary>
    public string error
    {
        get => _error;
        protected set => _error = value;
    }

    /// <summary>What is fetched.</summary>
    public RequestInfo info { get; }

    /// <summary>Bytes written so far.</summary>
    public long downloadedBytes
    {
        get => Interlocked.Read(ref _downloadedBytes);
        protected set => Interlocked.Exchange(ref _downloadedBytes, value);
    }

    /// <summary>Bytes written ÷ the package's size.</summary>
    public float progress => info.assetBundleInfo.size <= 0 ? 0 : (float)downloadedBytes / info.assetBundleInfo.size;

    /// <summary>True once succeeded or failed.</summary>
    public bool isDone => status is RequestStatus.Success or RequestStatus.Failed;

    /// <summary>Starts the transfer (only from <see cref="RequestStatus.Wait"/>).</summary>
    public abstract void Start();

    /// <summary>Refreshes <see cref="downloadedBytes"/> where the transfer does not count them itself.</summary>
    public virtual void UpdateProgress()
    {
    }

    /// <summary>Calls the completion callbacks once, then forgets them.</summary>
    public void Complete()
    {
        var callbacks = completed;
        completed = null;
        callbacks?.Invoke(this);
    }

    /// <summary>Fails the download with <paramref name="why"/>.</summary>
    protected void Fail(string why)
    {
        error = why;
        status = RequestStatus.Failed;
    }
}
