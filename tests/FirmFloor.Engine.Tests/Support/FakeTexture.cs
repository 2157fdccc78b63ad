/*
 * Holds just a size and a name, and remembers its disposal so tests can check it.
 */
using FirmFloor.Engine.Graphics;

namespace FirmFloor.Engine.Tests.Support;

internal sealed class FakeTexture(int width, int height, string name = "") : ITexture
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public string Name { get; } = name;

    public bool IsDisposed { get; private set; }

    public void Dispose() => IsDisposed = true;
}
