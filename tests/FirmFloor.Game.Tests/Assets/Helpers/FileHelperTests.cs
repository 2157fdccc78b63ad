/*
 * Checks how FileHelper copies, reads and writes files on disk, including empty, missing and null
 * input. The copy and read tests run inside a TestGame, which supplies a data directory and a log
 * to inspect. The byte-writing test needs no game and uses its own temporary folder, which it
 * deletes even when an assertion fails.
 */
using FirmFloor.Rules.Assets.Helpers;

namespace FirmFloor.Game.Tests.Assets.Helpers;

public sealed class FileHelperTests
{
    [Fact]
    public void Copying_creates_the_target_folder_and_keeps_empty_files_empty()
    {
        using var game = new TestGame(staysInLoading: true);
        var source = Path.Combine(game.DataDirectory, "src.bin");
        var empty = Path.Combine(game.DataDirectory, "empty.bin");
        File.WriteAllBytes(source, [1, 2, 3]);
        File.WriteAllBytes(empty, []);
        // Neither deep nor er exists yet, so the copy has to create two levels of folder before it
        // can write.
        var target = Path.Combine(game.DataDirectory, "deep", "er", "copy.bin");
        var emptyTarget = Path.Combine(game.DataDirectory, "other", "empty.bin");

        game.Do(() =>
        {
            FileHelper.SyncCopyStreamingDataToFile(source, target);
            FileHelper.SyncCopyStreamingDataToFile(empty, emptyTarget);
        });

        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.Empty(File.ReadAllBytes(emptyTarget));
    }

    [Fact]
    public void A_missing_source_logs_one_error_and_leaves_the_target_alone()
    {
        using var game = new TestGame(staysInLoading: true);
        var target = Path.Combine(game.DataDirectory, "keep.txt");
        File.WriteAllText(target, "kept");

        game.Do(() => FileHelper.SyncCopyStreamingDataToFile(Path.Combine(game.DataDirectory, "missing"), target));

        Assert.Equal("kept", File.ReadAllText(target));
        // The red tag marks a line logged at error level, so a single match means one error and no
        // repeats.
        Assert.Single(game.Log.Split('\n'), line => line.Contains("<color=#FF0000FF>", StringComparison.Ordinal));
    }

    [Fact]
    public void Reading_a_missing_file_answers_empty_with_an_error()
    {
        using var game = new TestGame(staysInLoading: true);
        var missing = Path.Combine(game.DataDirectory, "none.json");
        Assert.Equal("", game.Read(() => FileHelper.ReadFileAllText(missing)));
        Assert.Contains("File not exist at: " + missing, game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void Writing_bytes_writes_only_the_given_length()
    {
        var folder = Directory.CreateTempSubdirectory("firmfloor-file-").FullName;
        try
        {
            var path = Path.Combine(folder, "a", "b.bin");
            // Length 2 of a three-byte array stores 9 and 8 and drops the 7.
            FileHelper.WriteBytesToFile(path, [9, 8, 7], 2);
            Assert.Equal([9, 8], File.ReadAllBytes(path));
            // A null array empties the existing file whatever the length says, here 5.
            FileHelper.WriteBytesToFile(path, null, 5);
            Assert.Empty(File.ReadAllBytes(path));
            // Rewriting leaves just b.bin, with no temporary or backup file beside it.
            Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
