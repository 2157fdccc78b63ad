using System.Runtime.InteropServices;

namespace FirmFloor.Engine.Raylib.Hosting;

/// <summary>
/// The C heap that the graphics library and the software rasteriser allocate from. The GNU C library serves
/// large blocks from the heap too once a block of that size has been freed, and pages freed in the middle of the
/// heap stay resident until it is asked to give them back: textures replaced or evicted and decoded images would
/// otherwise stay in the window's memory after they are gone.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the size from which blocks get mappings of their own.
    private const int MmapThreshold = -3;
    private const int OwnMappingBytes = 1024 * 1024;

    private static bool _unavailable = !OperatingSystem.IsLinux();

    /// <summary>Blocks of a megabyte or more get mappings of their own, returned to the system when freed; call once before the window opens.</summary>
    public static void MapLargeBlocksApart() => Call(() => Mallopt(MmapThreshold, OwnMappingBytes));

    /// <summary>Gives the free pages of the C heap back to the system.</summary>
    public static void GiveBackFreePages() => Call(() => MallocTrim(0));

    private static void Call(Func<int> call)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            _ = call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) has neither call; its heap is left as it is.
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
