using System.Buffers.Binary;
using System.Security.Cryptography;

namespace FirmFloor.Engine.Storage;

/// <summary>
/// The archive file format: a header (magic "FFSV", format version, PBKDF2 iteration count, salt, nonce, key check,
/// GCM tag), then AES-256-GCM over the gzip of the typed map. The header is authenticated along with the content. The
/// key check tells a file locked with another password (kept as it is) from a damaged one (set aside); version 1
/// files have none and still open.
/// </summary>
public sealed class ArchiveCodec
{
    /// <summary>Format version written by this build.</summary>
    public const ushort FormatVersion = 2;

    /// <summary>PBKDF2-SHA256 iterations for new archives.</summary>
    public const int DefaultKdfIterations = 100_000;

    private const int SaltSize = 16;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int KeySize = 32;
    private const int MaxKdfIterations = 10_000_000;
    private const int KeyCheckSize = 8;
    private const int FirstVersionHeaderSize = 4 + 2 + 4 + SaltSize + NonceSize;
    private const int HeaderSize = FirstVersionHeaderSize + KeyCheckSize;
    private const ushort FirstVersion = 1;
    private static readonly byte[] _magic = "FFSV"u8.ToArray();
    private static readonly byte[] _keyCheckLabel = "FirmFloor archive key check"u8.ToArray();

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
    public byte[] Encode(IReadOnlyDictionary<string, StoredValue> entries) => Seal(ArchivePayload.Write(entries));

    /// <summary>Encrypts the map of a snapshot the caller owns, as <see cref="Encode"/> does; the snapshot is sorted in place.</summary>
    internal byte[] EncodeSnapshot(KeyValuePair<string, StoredValue>[] snapshot) => Seal(ArchivePayload.Write(snapshot));

    /// <summary>
    /// Encrypts an already compressed payload into a whole archive file. <see cref="Encode"/> seals the map's
    /// payload; fault tools seal damaged contents with it, to check that a correctly locked file can still be refused.
    /// </summary>
    public byte[] Seal(ReadOnlySpan<byte> plain)
    {
        if (_salt is null)
        {
            _salt = RandomNumberGenerator.GetBytes(SaltSize);
            _saltIterations = _kdfIterations;
        }

        var file = new byte[HeaderSize + TagSize + plain.Length];
        _magic.CopyTo(file, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(6), _saltIterations);
        _salt.CopyTo(file, 10);
        RandomNumberGenerator.Fill(file.AsSpan(10 + SaltSize, NonceSize));
        var key = KeyFor(_salt, _saltIterations);
        KeyCheck(key).CopyTo(file, FirstVersionHeaderSize);

        var header = file.AsSpan(0, HeaderSize);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(
            header.Slice(10 + SaltSize, NonceSize),
            plain,
            file.AsSpan(HeaderSize + TagSize),
            file.AsSpan(HeaderSize, TagSize),
            header);
        return file;
    }

    /// <summary>Decrypts and reads an archive file; on failure <paramref name="failure"/> says why, for the player and the log.</summary>
    public bool TryDecode(ReadOnlySpan<byte> file, out Dictionary<string, StoredValue> entries, out string failure) =>
        Decode(file, out entries, out failure) == ArchiveDecodeStatus.Opened;

    /// <summary>
    /// Decrypts and reads an archive file, telling a damaged file from one locked with another password. Never throws
    /// for the file's bytes, whatever they are.
    /// </summary>
    public ArchiveDecodeStatus Decode(ReadOnlySpan<byte> file, out Dictionary<string, StoredValue> entries, out string failure)
    {
        entries = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var status = Unseal(file, out var plain, out failure);
        if (status != ArchiveDecodeStatus.Opened)
        {
            return status;
        }

        if (!ArchivePayload.TryRead(plain, out entries, out var payloadFailure))
        {
            failure = $"the content is damaged ({payloadFailure})";
            return ArchiveDecodeStatus.Damaged;
        }

        _salt = file.Slice(10, SaltSize).ToArray();
        _saltIterations = BinaryPrimitives.ReadInt32LittleEndian(file[6..]);
        return ArchiveDecodeStatus.Opened;
    }

    /// <summary>
    /// Decrypts an archive file to its compressed payload without reading the map; fault tools damage that payload
    /// and <see cref="Seal"/> it again. False with the reason when the file does not decrypt.
    /// </summary>
    public bool TryUnseal(ReadOnlySpan<byte> file, out byte[] plain, out string failure) =>
        Unseal(file, out plain, out failure) == ArchiveDecodeStatus.Opened;

    private ArchiveDecodeStatus Unseal(ReadOnlySpan<byte> file, out byte[] plain, out string failure)
    {
        plain = [];
        if (file.Length < _magic.Length || !file[.._magic.Length].SequenceEqual(_magic))
        {
            failure = "not an archive file (unknown header)";
            return ArchiveDecodeStatus.Damaged;
        }

        if (file.Length < _magic.Length + 2)
        {
            failure = "the file is truncated (incomplete header)";
            return ArchiveDecodeStatus.Damaged;
        }

        var version = BinaryPrimitives.ReadUInt16LittleEndian(file[4..]);
        if (version is not (FormatVersion or FirstVersion))
        {
            failure = $"unsupported archive format version {version}";
            return ArchiveDecodeStatus.Damaged;
        }

        var headerSize = version == FirstVersion ? FirstVersionHeaderSize : HeaderSize;
        if (file.Length < headerSize + TagSize)
        {
            failure = "the file is truncated (incomplete header)";
            return ArchiveDecodeStatus.Damaged;
        }

        var iterations = BinaryPrimitives.ReadInt32LittleEndian(file[6..]);
        if (iterations < 1 || iterations > MaxKdfIterations)
        {
            failure = "the header is damaged (key derivation cost out of range)";
            return ArchiveDecodeStatus.Damaged;
        }

        var key = KeyFor(file.Slice(10, SaltSize).ToArray(), iterations);
        var keyCheckMatches = version == FirstVersion
            || CryptographicOperations.FixedTimeEquals(file.Slice(FirstVersionHeaderSize, KeyCheckSize), KeyCheck(key));
        plain = new byte[file.Length - headerSize - TagSize];
        try
        {
            using var aes = new AesGcm(key, TagSize);
            aes.Decrypt(
                file.Slice(10 + SaltSize, NonceSize),
                file[(headerSize + TagSize)..],
                file.Slice(headerSize, TagSize),
                plain,
                file[..headerSize]);
        }
        catch (AuthenticationTagMismatchException)
        {
            plain = [];
            if (!keyCheckMatches)
            {
                failure = "the file was locked with another archive password";
                return ArchiveDecodeStatus.WrongPassword;
            }

            failure = version == FirstVersion
                ? "the file cannot be decrypted: wrong password, or it was altered or truncated"
                : "the file cannot be decrypted: it was altered or truncated";
            return ArchiveDecodeStatus.Damaged;
        }

        failure = string.Empty;
        return ArchiveDecodeStatus.Opened;
    }

    private static byte[] KeyCheck(byte[] key) => HMACSHA256.HashData(key, _keyCheckLabel)[..KeyCheckSize];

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
