/*
 * Turns the bytes of a good save into a damaged main file. Some kinds spoil the sealed file from
 * outside. Others open it with the right password, spoil what is inside and seal it again, so that
 * the damage gets past the seal and reaches the code that reads the map. Apply handles the kinds
 * that need the file system and leaves the rest to Damaged, which only works on bytes. The
 * caller's generator decides all details except the sealing.
 */
using System.IO.Compression;
using FirmFloor.Engine.Hosting;
using FirmFloor.Engine.Storage;

namespace FirmFloor.FaultCampaign;

/// <summary>Puts a damaged "firm.sav" into a folder, made from a good one by one kind of damage.</summary>
public static class SaveDamage
{
    /// <summary>
    /// Used for about a third of the edits in AbsurdValues, whether or not the save at hand has the
    /// key.
    /// </summary>
    private static readonly string[] _absurdKeys =
    [
        "ElapsedDays", "TodayElapsedMinutes", "FirmCurrencyFund", "FirmCurrencyCoffee", "CoffeeInMachine", "CoffeeMakeBegin",
        "OfflineMoment", "EmployeeIDCounting", "SettlementDays", "CurrentEmployeeID", "RecruitRefreshTime70001",
    ];

    /// <summary>Writes the damaged main file (or its absence, or a folder in its place) into <paramref name="folder"/>.</summary>
    public static void Apply(SaveDamageKind kind, byte[] good, string folder, string password, Random random)
    {
        var path = Path.Combine(folder, "firm.sav");
        switch (kind)
        {
            // Writing nothing is the damage, so the folder must not already hold a main file.
            case SaveDamageKind.Deleted:
                return;
            case SaveDamageKind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllBytes(Path.Combine(path, "inside.txt"), [1, 2, 3]);
                return;
            case SaveDamageKind.SealedBadValues:
                // The store edits a file on disk, so the good save has to be there before it is
                // opened.
                File.WriteAllBytes(path, good);
                AbsurdValues(path, password, random);
                return;
            default:
                File.WriteAllBytes(path, Damaged(kind, good, password, random));
                return;
        }
    }

    /// <summary>The bytes of a damaged file of <paramref name="kind"/>.</summary>
    public static byte[] Damaged(SaveDamageKind kind, byte[] good, string password, Random random)
    {
        // The good bytes are shared by cases running in parallel, and some branches write in
        // place, so the work is done on a copy.
        var bytes = (byte[])good.Clone();
        switch (kind)
        {
            case SaveDamageKind.Truncated:
                // Keeps at least one byte and drops at least one; the file with no bytes is a kind
                // of its own.
                return bytes[..random.Next(1, bytes.Length)];
            case SaveDamageKind.FlippedBits:
                // One to eight flips, each of a single bit.
                for (var flips = random.Next(1, 9); flips > 0; flips--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }

                return bytes;
            case SaveDamageKind.ZeroedRegion:
                var start = random.Next(bytes.Length);
                // Clears 1 to 64 bytes, but stops at the end of the file: from 10 bytes before the
                // end, at most 10 are cleared.
                Array.Clear(bytes, start, Math.Min(random.Next(1, 65), bytes.Length - start));
                return bytes;
            case SaveDamageKind.AppendedGarbage:
                return [.. bytes, .. RandomBytes(random, random.Next(1, 257))];
            case SaveDamageKind.Empty:
                return [];
            case SaveDamageKind.RandomBytes:
                var noise = RandomBytes(random, random.Next(1, 4097));
                // Half of the noise files stay pure noise. The length check leaves room for the
                // six header bytes and at least one byte after them.
                if (random.Next(2) == 0 && noise.Length > 6)
                {
                    // A plausible header takes the reader past the first checks.
                    "FFSV"u8.CopyTo(noise);
                    noise[4] = (byte)random.Next(1, 3);
                    noise[5] = 0;
                }

                return noise;
            case SaveDamageKind.WrongPassword:
                // The payload is left as it was; only the password differs, so the file is whole
                // but does not open with the game's own.
                return Reseal(good, password, "other-" + random.Next(), payload => payload);
            case SaveDamageKind.SealedBadPayload:
                return Reseal(good, password, password, payload => BadPayload(payload, random));
            default:
                // Reached by the kinds that Apply handles itself, and by a new kind until it gets
                // a branch here.
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a byte damage");
        }
    }

    private static byte[] Reseal(byte[] good, string password, string newPassword, Func<byte[], byte[]> change)
    {
        // A good save that does not open means the campaign's own input is wrong, so this throws
        // instead of passing as a result of the game.
        if (!new ArchiveCodec(password).TryUnseal(good, out var payload, out var failure))
        {
            throw new InvalidOperationException("the good save does not open: " + failure);
        }

        return new ArchiveCodec(newPassword, 1000).Seal(change(payload));
    }

    // The map's bytes damaged under a correct lock: flipped, cut, overwritten with length prefixes that never end,
    // or left uncompressed.
    private static byte[] BadPayload(byte[] compressed, Random random)
    {
        var raw = Gunzip(compressed);
        var at = random.Next(raw.Length);
        switch (random.Next(5))
        {
            case 0:
                // The mask is never 0, so the byte is sure to change.
                raw[at] ^= (byte)random.Next(1, 256);
                break;
            case 1:
                raw = raw[..at];
                break;
            case 2:
                raw.AsSpan(at, Math.Min(6, raw.Length - at)).Fill(0xFF);
                break;
            case 3:
                // Writes a random 32-bit number over the bytes at this place, shortened near the
                // end: with two bytes left, only its first two are written.
                BitConverter.GetBytes(random.Next(int.MinValue, int.MaxValue)).AsSpan(0, Math.Min(4, raw.Length - at)).CopyTo(raw.AsSpan(at));
                break;
            default:
                // Returned without compression, so the reader's decompression step is what meets
                // the damage.
                return raw;
        }

        // Compressed again so that the damage lies in the map and not in the compression around
        // it.
        return Gzip(raw);
    }

    // A whole, well-formed map whose values are out of every range: limits, negatives, not-a-number, other types, huge lists.
    private static void AbsurdValues(string path, string password, Random random)
    {
        var store = ArchiveStore.Open(new ArchiveSettings(path, password, 1000), new SystemClock(), NullStorageLog.Instance);
        var data = store.Data;
        var keys = data.SortedKeys;
        for (var n = random.Next(1, 6); n > 0; n--)
        {
            // The other two thirds of the edits hit keys the save really has, so known and less
            // expected places are both tried.
            var key = random.Next(3) == 0 ? _absurdKeys[random.Next(_absurdKeys.Length)] : keys[random.Next(keys.Count)];
            // Declared as object so that each value keeps its own type: the int, long, float and
            // double cases reach the map as different types.
            object value = random.Next(12) switch
            {
                0 => int.MaxValue,
                1 => int.MinValue,
                2 => -1,
                3 => double.PositiveInfinity,
                4 => double.NaN,
                5 => long.MaxValue,
                6 => long.MinValue,
                7 => new string('x', random.Next(0, 100_000)),
                8 => Enumerable.Range(0, random.Next(0, 20_000)).Select(_ => random.Next()).ToList(),
                9 => float.NegativeInfinity,
                10 => random.Next(2) == 0,
                _ => 1e300,
            };
            data.Set(key, value);
        }

        if (!store.Write())
        {
            throw new InvalidOperationException("the edited save could not be written: " + store.WriteFailure);
        }

        // Clears away a file under the backup name, so that SaveCase, which writes the good backup
        // after this, alone decides whether there is one.
        File.Delete(path + ArchiveSettings.BackupSuffix);
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Gunzip(byte[] compressed)
    {
        using var input = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Gzip(byte[] raw)
    {
        using var output = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken; until then the end of
        // the stream has not been written.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(raw);
        }

        return output.ToArray();
    }
}
