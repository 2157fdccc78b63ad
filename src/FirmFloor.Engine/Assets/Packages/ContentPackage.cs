using System.Buffers.Binary;
using System.Text;

namespace FirmFloor.Engine.Assets.Packages;

/// <summary>
/// An opened content package: its index is read and checked at once, each entry's bytes are read (and checked
/// against the entry's checksum) when asked for. A package opened from a file keeps the file open until disposed.
/// </summary>
public sealed class ContentPackage : IDisposable
{
    /// <summary>The first four bytes of every package.</summary>
    public static ReadOnlySpan<byte> Magic => "FFPK"u8;

    /// <summary>The format version this reader understands.</summary>
    public const ushort FormatVersion = 1;

    /// <summary>Bytes before the first index entry.</summary>
    public const int HeaderSize = 8;

    private readonly Dictionary<string, Entry> _entries;
    private readonly Stream _stream;
    private bool _disposed;

    private ContentPackage(Stream stream, Dictionary<string, Entry> entries, string source)
    {
        _stream = stream;
        _entries = entries;
        Source = source;
    }

    /// <summary>The file the package was opened from, or "memory".</summary>
    public string Source { get; }

    /// <summary>The asset paths the package holds, in index order.</summary>
    public IReadOnlyCollection<string> AssetNames => _entries.Keys;

    /// <summary>True once disposed: no entry can be read any more.</summary>
    public bool IsDisposed => _disposed;

    /// <summary>Opens a package file; null and why when it is missing or not a sound package.</summary>
    public static ContentPackage? OpenFile(string path, out string error)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error = $"Package {path} cannot be opened: {exception.Message}";
            return null;
        }

        var package = Open(stream, path, out error);
        if (package == null)
        {
            stream.Dispose();
        }

        return package;
    }

    /// <summary>Opens a package held in memory after checking it against <paramref name="expectedCrc"/> (0 skips the check).</summary>
    public static ContentPackage? OpenMemory(byte[] data, uint expectedCrc, out string error)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (expectedCrc != 0 && Crc32.Compute(data) != expectedCrc)
        {
            error = $"Package data fails its checksum {expectedCrc:X8}";
            return null;
        }

        return Open(new MemoryStream(data, writable: false), "memory", out error);
    }

    /// <summary>True when the package holds <paramref name="assetPath"/>.</summary>
    public bool Contains(string assetPath) => _entries.ContainsKey(assetPath);

    /// <summary>The bytes of an entry; null and why when it is absent, unreadable, damaged or the package is disposed.</summary>
    public byte[]? Read(string assetPath, out string error)
    {
        if (_disposed)
        {
            error = $"Package {Source} is already unloaded";
            return null;
        }

        if (!_entries.TryGetValue(assetPath, out var entry))
        {
            error = $"Package {Source} has no asset {assetPath}";
            return null;
        }

        var data = new byte[entry.Length];
        try
        {
            _stream.Position = entry.Offset;
            _stream.ReadExactly(data);
        }
        catch (Exception exception) when (exception is IOException or EndOfStreamException)
        {
            error = $"Package {Source}: {assetPath} cannot be read: {exception.Message}";
            return null;
        }

        if (Crc32.Compute(data) != entry.Crc)
        {
            error = $"Package {Source}: {assetPath} fails its checksum";
            return null;
        }

        error = string.Empty;
        return data;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _stream.Dispose();
        }
    }

    private static ContentPackage? Open(Stream stream, string source, out string error)
    {
        try
        {
            var length = stream.Length;
            Span<byte> header = stackalloc byte[HeaderSize];
            stream.ReadExactly(header);
            if (!header[..4].SequenceEqual(Magic) || BinaryPrimitives.ReadUInt16LittleEndian(header[4..]) != FormatVersion)
            {
                error = $"{source} is not a content package of version {FormatVersion}";
                return null;
            }

            var count = BinaryPrimitives.ReadUInt16LittleEndian(header[6..]);
            var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
            Span<byte> fields = stackalloc byte[12];
            Span<byte> size = stackalloc byte[2];
            for (var i = 0; i < count; i++)
            {
                stream.ReadExactly(size);
                var name = new byte[BinaryPrimitives.ReadUInt16LittleEndian(size)];
                stream.ReadExactly(name);
                stream.ReadExactly(fields);
                var path = Encoding.UTF8.GetString(name);
                var entry = new Entry(BinaryPrimitives.ReadUInt32LittleEndian(fields), BinaryPrimitives.ReadUInt32LittleEndian(fields[4..]), BinaryPrimitives.ReadUInt32LittleEndian(fields[8..]));
                if (PackagePath.Refusal(path) is { } refusal)
                {
                    error = $"{source}: entry refused: {refusal}";
                    return null;
                }

                if (entry.Offset + (long)entry.Length > length || !entries.TryAdd(path, entry))
                {
                    error = $"{source}: entry {path} lies outside the file or is listed twice";
                    return null;
                }
            }

            error = string.Empty;
            return new ContentPackage(stream, entries, source);
        }
        catch (Exception exception) when (exception is IOException or EndOfStreamException)
        {
            error = $"{source} is damaged: {exception.Message}";
            return null;
        }
    }

    private readonly record struct Entry(uint Offset, uint Length, uint Crc);
}
