/*
 * Checks that one owner at a time can hold a data folder. TryAcquire returns the lock or null with
 * a problem text, and disposing the lock lets the folder go but leaves its file behind. What
 * blocks a second owner is therefore the held lock and not the existence of the file.
 */
using FirmFloor.Engine.Storage;

namespace FirmFloor.Engine.Tests.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void A_second_owner_of_a_held_folder_is_refused_without_touching_the_folder()
    {
        using var folder = new TempFolder();
        // Must stay undisposed until the end of the test, or the second attempt would succeed.
        using var first = DataFolderLock.TryAcquire(folder.Path, out var firstProblem);
        Assert.NotNull(first);
        Assert.True(first.Holds);
        Assert.Null(firstProblem);
        // The file cannot be read while it is held, only looked at.
        var note = new FileInfo(first.FilePath);

        var second = DataFolderLock.TryAcquire(folder.Path, out var secondProblem);

        Assert.Null(second);
        Assert.Equal($"the data folder {folder.Path} is in use by another running FirmFloor; close that one first", secondProblem);
        Assert.Equal([DataFolderLock.FileName], folder.FileNames());
        var after = new FileInfo(first.FilePath);
        Assert.True(note.Length > 0);
        Assert.Equal((note.Length, note.LastWriteTimeUtc), (after.Length, after.LastWriteTimeUtc));
    }

    [Fact]
    public void A_folder_let_go_is_taken_again_and_the_file_left_behind_does_not_block_it()
    {
        using var folder = new TempFolder();
        DataFolderLock.TryAcquire(folder.Path, out _)!.Dispose();
        Assert.True(File.Exists(folder.File(DataFolderLock.FileName)));

        using var again = DataFolderLock.TryAcquire(folder.Path, out var problem);

        Assert.NotNull(again);
        Assert.True(again.Holds);
        Assert.Null(problem);
        // Being refused again shows that the reused file is really held and not merely opened.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path, out _));
    }
}
