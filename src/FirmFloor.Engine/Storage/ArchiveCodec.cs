using System.Buffers.Binary;
using System.Security.Cryptography;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// The archive file format: a header (magic "FFSV", format version, PBKDF2 iteration count, salt, nonce, GCM tag),
/// then AES-256-GCM over the gzip of the typed map. The header is authenticated along with the content.
/// </summary>
public sealed class ArchiveCodec
{
    /// <summary>Format version written by this build.</summary>
    public const ushort FormatVersion = 1;

    /// <summary>PBKDF2-SHA256 iterations for new archives.</summary>
    public const int DefaultKdfIterations = 100_000;

    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int MaxKdfIterations = 10_000_000;
    private const int HeaderSize = 4 + 2 + 4 + SaltSize + NonceSize;
    private static readonly byte[] _magic = "FFSV"u8.ToArray();

    private readonly string _password;
    private readonly int _kdfIterations;
    private readonly Dictionary<string, byte[]> _keys = new(StringComparer.Ordinal);
    private byte[]? _salt;
    private int _saltIterations;

    /// <summary>A codec for one password.</summary>
    public ArchiveCodec(string password, int kdfIterations = DefaultKdfIterations)
    {
        _password = password;
        _kdfIterations = Math.Clamp(kdfIterations, 1, MaxKdfIterations);
    }

    /// <summary>
    /// Encrypts the map. The salt of the last file read or written is reused so its derived key stays cached; the
    /// nonce is new on every call.
    /// </summary>
    public byte[] Encode(IReadOnlyDictionary<string, StoredValue> entries)
    {
        if (_salt is null)
        {
            _salt = RandomNumberGenerator.GetBytes(SaltSize);
            _saltIterations = _kdfIterations;
        }

        var plain = ArchivePayload.Write(entries);
        var file = new byte[HeaderSize + TagSize + plain.Length];
        _magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(6), _saltIterations);
        _salt.CopyTo(file, 10);
        RandomNumberGenerator.Fill(file.AsSpan(10 + SaltSize, NonceSize));

        var header = file.AsSpan(0, HeaderSize);
        using var aes = new AesGcm(KeyFor(_salt, _saltIterations), TagSize);
        aes.Encrypt(
            header[(10 + SaltSize)..],
            plain,
            file.AsSpan(HeaderSize + TagSize),
            file.AsSpan(HeaderSize, TagSize),
            header);
        return file;
    }

    /// <summary>Decrypts and reads an archive file; on failure <paramref name="failure"/> says why, for the player and the log.</summary>
    public bool TryDecode(ReadOnlySpan<byte> file, out Dictionary<string, StoredValue> entries, out string failure)
    {
        entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (file.Length < _magic.Length || !file[.._magic.Length].SequenceEqual(_magic))
        {
            failure = "not an archive file (unknown header)";
            return false;
        }

        if (file.Length < HeaderSize + TagSize)
        {
            failure = "the file is truncated (incomplete header)";
            return false;
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version != FormatVersion)
        {
            failure = $"unsupported archive format version {version}";
            return false;
        }

        var iterations = BinaryPrimitives.ReadInt32LittleEndian(file[6..]);
        if (iterations < 1 || iterations > MaxKdfIterations)
        {
            failure = "the header is damaged (key derivation cost out of range)";
            return false;
        }

        var salt = file.Slice(10, SaltSize).ToArray();
        var plain = new byte[file.Length - HeaderSize - TagSize];
        try
        {
            using var aes = new AesGcm(KeyFor(salt, iterations), TagSize);
            aes.Decrypt(
                file.Slice(10 + SaltSize, NonceSize),
                file[(HeaderSize + TagSize)..],
                file.Slice(HeaderSize, TagSize),
                plain,
                file[..HeaderSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            failure = "the file cannot be decrypted: wrong password, or it was altered or truncated";
            return false;
        }

        try
        {
            entries = ArchivePayload.Read(plain);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException or IOException)
        {
            failure = $"the content is damaged ({exception.Message})";
            return false;
        }

        _salt = salt;
        _saltIterations = iterations;
        failure = string.Empty;
        return true;
    }

    private byte[] KeyFor(byte[] salt, int iterations)
    {
        var cacheKey = $"{iterations}:{Convert.ToHexString(salt)}";
        if (!_keys.TryGetValue(cacheKey, out var key))
        {
            key = Rfc2898DeriveBytes.Pbkdf2(_password, salt, iterations, HashAlgorithmName.SHA256, KeySize);
            _keys[cacheKey] = key;
        }

        return key;
    }
}
