/*
 * Checks that a data folder can be locked by one holder at a time, and that a refusal is told
 * apart from a failure, both through TryAcquire's outcome and through the exception from Acquire.
 */
using MauBinh.Platform.Storage;

namespace MauBinh.Platform.Tests.Storage;

[Collection("static-platform")]
public sealed class DataFolderLockTests : IDisposable
{
    readonly QuietLog quiet = new();
    readonly TempFolder folder = new();

    public void Dispose()
    {
        quiet.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_folder_is_held_by_one_run_at_a_time_and_free_again_once_let_go()
    {
        Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(folder.Path, out var first, out _));
        // Even within the same process a second attempt is refused: it returns Busy with no lock
        // object and a message naming the folder.
        Assert.Equal(DataFolderLock.Outcome.Busy, DataFolderLock.TryAcquire(folder.Path, out var second, out string? problem));
        Assert.Null(second);
        Assert.Equal("the game is already running with the data folder " + folder.Path, problem);
        var thrown = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Equal(folder.Path, thrown.Folder);

        first!.Dispose();
        using var again = DataFolderLock.Acquire(folder.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_whose_lock_file_cannot_be_made_is_reported_not_busy()
    {
        string file = folder.File("not-a-folder");
        File.WriteAllText(file, "x");
        // A regular file stands where the folder should be, so no lock file can be made inside it.
        // This must give Failed, since Busy would wrongly suggest another run.
        Assert.Equal(DataFolderLock.Outcome.Failed, DataFolderLock.TryAcquire(file, out _, out string? problem));
        Assert.Contains(DataFolderLock.FileName, problem);
    }
}
