using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;
using MauBinh.TestSupport;

namespace MauBinh.Platform.Tests.Storage;

/// <summary>
/// Every reader and writer of the data folder meets each kind of entry that is not a regular file at its
/// path: nothing is opened (a pipe would hang the caller), nothing outside the folder is touched, the entry is
/// moved aside once with one log line, and the file is then made anew.
/// </summary>
[Collection("static-platform")]
public sealed class DataFileTests : IDisposable
{
    readonly QuietLog quiet = new();
    readonly TempFolder folder = new();
    readonly TempFolder outside = new();

    public void Dispose()
    {
        quiet.Dispose();
        folder.Dispose();
        outside.Dispose();
    }

    public static TheoryData<SpecialEntry.Kind> Kinds => new(SpecialEntry.All);

    // Each use of a data file, by the piece that uses it; true when it then holds a regular file it wrote.
    public static TheoryData<SpecialEntry.Kind, string> KindsAndUses()
    {
        var data = new TheoryData<SpecialEntry.Kind, string>();
        foreach (var kind in SpecialEntry.All)
            foreach (string use in Uses.Keys) data.Add(kind, use);
        return data;
    }

    static readonly byte[] mark = "TEST"u8.ToArray();

    static readonly Dictionary<string, Func<string, bool>> Uses = new()
    {
        ["checked file read"] = path => CheckedFile.TryRead<byte[]>(path, mark, "a test file", 1 << 20,
            (CheckedFile.Reader f, out string r) => { r = ""; return f.Header; }, out _) is var _ && false,
        ["log file"] = path =>
        {
            Log.OpenFile(path);
            Log.Info("written");
            Log.CloseFile();
            return true;
        },
        ["append"] = path =>
        {
            using (var s = DataFile.OpenWrite(path, FileMode.Append)) s.WriteByte(7);
            return true;
        },
        ["preferences"] = OpenStoreAndWrite,
        ["preferences' good copy"] = OpenStoreAndWrite,
        ["lock"] = path =>
        {
            Assert.Equal(DataFolderLock.Outcome.Held, DataFolderLock.TryAcquire(Path.GetDirectoryName(path)!, out var held, out _));
            foreach (string note in held!.Notes) Log.Warning(note); // the run's log, once open
            held.Dispose();
            return true;
        },
    };

    static bool OpenStoreAndWrite(string path)
    {
        PreferenceStore.Open(Path.GetDirectoryName(path)!).SetString("k", "v");
        return true;
    }

    static string FileOf(string use) => use switch
    {
        "preferences" => PreferenceStore.FileName,
        "preferences' good copy" => PreferenceStore.FileName + PreferenceStore.GoodCopySuffix,
        "lock" => DataFolderLock.FileName,
        _ => "data.bin",
    };

    [Theory, MemberData(nameof(KindsAndUses))]
    public async Task A_data_file_that_is_not_a_regular_file_is_moved_aside_once_and_made_anew(SpecialEntry.Kind kind, string use)
    {
        string path = folder.File(FileOf(use));
        Assert.True(SpecialEntry.Make(kind, path, outside.Path), "could not make " + kind);

        var run = Task.Run(() => Uses[use](path));
        Assert.True(await Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(20))) == run, use + " hung on " + kind);
        bool writes = await run;

        // Moved aside by name, as it was, and said once.
        string[] aside = Directory.GetFileSystemEntries(folder.Path, Path.GetFileName(path) + ".bad-*");
        Assert.Single(aside);
        Assert.Single(quiet.Capture.Messages(LogLevel.Warning), m => m.Contains(aside[0]));
        int warned = quiet.Capture.Messages(LogLevel.Warning).Count();
        if (kind == SpecialEntry.Kind.Folder) Assert.True(File.Exists(Path.Combine(aside[0], "inside.txt")));
        if (kind == SpecialEntry.Kind.LinkOut) Assert.Equal("outside", File.ReadAllText(SpecialEntry.OutsideTarget(path, outside.Path)));

        var now = FileEntry.Inspect(path);
        Assert.Equal(writes ? FileEntryKind.Regular : FileEntryKind.Missing, now);

        // The next use finds a file or nothing, and says nothing more.
        Uses[use](path);
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, Path.GetFileName(path) + ".bad-*"));
        Assert.Equal(warned, quiet.Capture.Messages(LogLevel.Warning).Count());
    }

    [Fact]
    public void Links_are_followed_only_to_a_regular_file_in_the_same_folder()
    {
        string real = folder.File("real.txt");
        File.WriteAllText(real, "hello");
        File.CreateSymbolicLink(folder.File("near"), real);
        File.CreateSymbolicLink(folder.File("far"), "/etc/hostname");
        File.CreateSymbolicLink(folder.File("dangling-out"), "/nonexistent/x");
        File.CreateSymbolicLink(folder.File("to-folder"), outside.Path);

        Assert.Equal(FileEntryKind.Regular, FileEntry.Inspect(folder.File("near"), out long length));
        Assert.Equal(5, length);
        Assert.Equal(FileEntryKind.LinkOut, FileEntry.Inspect(folder.File("far")));
        Assert.Equal(FileEntryKind.LinkOut, FileEntry.Inspect(folder.File("dangling-out")));
        Assert.Equal(FileEntryKind.LinkOut, FileEntry.Inspect(folder.File("to-folder")));
        Assert.Equal(FileEntryKind.Missing, FileEntry.Inspect(folder.File("none")));
        using var read = DataFile.OpenRead(folder.File("near"), 100, out string? problem);
        Assert.NotNull(read);
        Assert.Null(problem);
    }

    [Fact]
    public void A_file_over_its_bound_is_refused_without_being_read()
    {
        File.WriteAllBytes(folder.File("big"), new byte[2048]);
        Assert.Null(DataFile.OpenRead(folder.File("big"), 1024, out string? problem));
        Assert.Contains("2048 bytes, more than the 1024", problem);
        Assert.Equal(FileEntryKind.Regular, FileEntry.Inspect(folder.File("big"))); // kept: it is a file
    }
}
