namespace FirmFloor.Game.Assets.Bundles.Downloads;

/// <summary>A download that fails as it starts, without touching the network or the disk.</summary>
internal sealed class RefusedDownloader(RequestInfo info, string reason) : BaseDownloader(info)
{
    public override void Start()
    {
        if (status == RequestStatus.Wait)
        {
            Fail(reason);
        }
    }
}
