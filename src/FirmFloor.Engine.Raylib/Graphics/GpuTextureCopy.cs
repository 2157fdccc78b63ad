using System.Runtime.InteropServices;

namespace FirmFloor.Engine.Raylib.Graphics;

/// <summary>
/// Copies pixels from one texture to another on the GL side, where the driver offers the copy (core since OpenGL
/// 4.3; the library itself binds only what 3.3 has). Reading a texture back into memory instead touches megabytes
/// more of the software rasteriser's code, which then stay resident.
/// </summary>
internal static unsafe class GpuTextureCopy
{
    private const int Texture2D = 0x0DE1;
    private static bool _looked;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void> _copy;
    private static delegate* unmanaged<int> _error;

    /// <summary>Copies the top-left <paramref name="width"/> × <paramref name="height"/> pixels; false when the driver cannot.</summary>
    public static bool TryCopy(uint source, uint target, int width, int height)
    {
        if (!Resolve())
        {
            return false;
        }

        // Errors left by earlier calls are not this copy's; a lost context would report one for ever.
        for (var index = 0; index < 16 && _error() != 0; index++)
        {
        }

        _copy(source, Texture2D, 0, 0, 0, 0, target, Texture2D, 0, 0, 0, 0, width, height, 1);
        return _error() == 0;
    }

    private static bool Resolve()
    {
        if (!_looked)
        {
            _looked = true;
            if (OperatingSystem.IsLinux() && (NativeLibrary.TryLoad("libGLX.so.0", out var library) || NativeLibrary.TryLoad("libGL.so.1", out library)) &&
                NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var lookup))
            {
                var find = (delegate* unmanaged<byte*, nint>)lookup;
                fixed (byte* copyName = "glCopyImageSubData\0"u8)
                fixed (byte* errorName = "glGetError\0"u8)
                {
                    _copy = (delegate* unmanaged<uint, int, int, int, int, int, uint, int, int, int, int, int, int, int, int, void>)find(copyName);
                    _error = (delegate* unmanaged<int>)find(errorName);
                }
            }
        }

        return _copy != null && _error != null;
    }
}
