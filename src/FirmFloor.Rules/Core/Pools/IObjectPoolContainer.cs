namespace FirmFloor.Rules.Core.Pools;

/// <summary>The objects of one type key.</summary>
public interface IObjectPoolContainer
{
    /// <summary>Takes an object back; ignored unless it was handed out by this container.</summary>
    void Release(ReusableObject obj);
}
