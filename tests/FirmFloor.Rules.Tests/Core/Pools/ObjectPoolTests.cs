/*
 * Checks how ObjectPool hands out and takes back message objects through a bare subclass. The pool
 * keeps one container per object type, and a released object is reset and queued there for a later
 * GetObject of that type.
 */
using FirmFloor.Rules.Core.Messages;
using FirmFloor.Rules.Core.Pools;

namespace FirmFloor.Rules.Tests.Core.Pools;

public sealed class ObjectPoolTests
{
    private sealed class TestPool : ObjectPool
    {
    }

    [Fact]
    public void A_released_object_comes_back_reset_from_the_next_get()
    {
        var pool = new TestPool();
        var first = pool.GetObject<LoadingProgressGameMessage>()!.Assemble(40);
        pool.ReleaseObject(first);
        var again = pool.GetObject<LoadingProgressGameMessage>()!;

        Assert.Same(first, again);
        Assert.Equal(0, again.Progress);
        Assert.Equal("LoadingProgressGameMessage", again.ObjectType);
    }

    /// <summary>
    /// Both objects are taken before either is returned, so the order of release alone decides the
    /// result: b goes back first and comes out first.
    /// </summary>
    [Fact]
    public void Free_objects_are_handed_out_oldest_returned_first()
    {
        var pool = new TestPool();
        var a = pool.GetObject<WorkBeginMessage>()!;
        var b = pool.GetObject<WorkBeginMessage>()!;
        pool.ReleaseObject(b);
        pool.ReleaseObject(a);

        Assert.Same(b, pool.GetObject<WorkBeginMessage>());
        Assert.Same(a, pool.GetObject<WorkBeginMessage>());
    }

    [Fact]
    public void Releases_of_objects_not_handed_out_are_ignored()
    {
        var pool = new TestPool();
        var handedOut = pool.GetObject<WorkBeginMessage>()!;
        pool.ReleaseObject(handedOut);
        pool.ReleaseObject(handedOut);
        pool.ReleaseObject(new WorkBeginMessage());
        pool.ReleaseObject(new WorkEndMessage());
        pool.ReleaseObject(null);

        // Five releases leave one free object, the one handed out. WorkEndMessage was never
        // requested, and releasing one does not create its container.
        var container = pool.GetContainer<WorkBeginMessage>()!;
        Assert.Equal(1, container.FreeCount);
        Assert.Null(pool.GetContainer<WorkEndMessage>());
    }
}
