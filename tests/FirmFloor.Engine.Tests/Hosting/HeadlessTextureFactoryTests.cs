/*
 * Checks that HeadlessTextureFactory takes a texture's size from a PNG header and returns null,
 * without throwing, for anything it can't use. PngHeader builds the bytes, Write puts them in a
 * temporary folder, and Load reads them back.
 */
using System.Buffers.Binary;
using FirmFloor.Engine.Hosting;

namespace FirmFloor.Engine.Tests.Hosting;

public sealed class HeadlessTextureFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each one has its own folder, which
    /// Dispose removes with its contents.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("firmfloor-textures-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_png_loads_with_the_size_in_its_header()
    {
        var path = Write("desk.png", PngHeader(96, 48));

        var texture = new HeadlessTextureFactory().Load(path);

        Assert.NotNull(texture);
        Assert.Equal((96, 48), (texture.Width, texture.Height));
    }

    /// <summary>
    /// The truncated case keeps 20 bytes, which ends after the width and cuts off the height.
    /// 0x8000_0000 is positive as unsigned but negative when read as a signed 32-bit int.
    /// </summary>
    public static TheoryData<string, byte[]> NotImages => new()
    {
        { "truncated", PngHeader(96, 48)[..20] },
        { "jpeg", [0xFF, 0xD8, 0xFF, 0xE0, .. new byte[20]] },
        { "zero width", PngHeader(0, 48) },
        { "negative as signed", PngHeader(0x8000_0000u, 4) },
        { "first chunk not IHDR", [.. PngHeader(4, 4)[..12], .. "IDAT"u8, .. new byte[8]] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(NotImages))]
    public void Files_that_are_not_usable_pngs_give_no_texture(string name, byte[] bytes)
    {
        var path = Write(name + ".png", bytes);

        Assert.Null(new HeadlessTextureFactory().Load(path));
    }

    [Fact]
    public void Missing_files_and_folders_give_no_texture()
    {
        var factory = new HeadlessTextureFactory();

        Assert.Null(factory.Load(Path.Combine(_folder, "absent.png")));
        Assert.Null(factory.Load(_folder));
        Assert.Null(factory.Load(string.Empty));
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The parameters are unsigned so that a test can write sizes beyond int.MaxValue.
    /// </summary>
    private static byte[] PngHeader(uint width, uint height)
    {
        // 8 bytes of signature, 4 of length, 4 of chunk type, 13 of data and 4 of checksum. No
        // pixel data follows, and the checksum stays zero.
        var bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return bytes;
    }
}
