/*
 * Checks PreferenceStore, which keeps texts by key in one JSON file, along with its format code
 * PreferenceFile and the PlayerPrefs facade. A typical test writes through a store or plants bytes
 * at StorePath, then opens another store on the same folder, because only a new instance shows
 * what the disk holds. Unreadable content must be kept under another name and reported, and quiet
 * captures the warnings. An empty capture likewise proves that a sound file raised no complaint.
 */
using System.Text;
using System.Text.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Platform.Tests.Storage;

[Collection("static-platform")]
public sealed class PreferenceStoreTests : IDisposable
{
    readonly QuietLog quiet = new();
    readonly TempFolder folder = new();

    string StorePath => folder.File(PreferenceStore.FileName);

    public void Dispose()
    {
        quiet.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// An exception type of its own: the store turns failed writes into a warning, but this one has
    /// to pass through SetString as if the process had died.
    /// </summary>
    sealed class SimulatedKill : Exception;

    /// <summary>
    /// Values that are hard to store inside JSON: nested JSON, an empty text, letters beyond ASCII,
    /// quotes with backslashes and line breaks, and control characters.
    /// </summary>
    public static TheoryData<string> Texts => new()
    {
        "{\"userDaily\":{\"DateLastLogin\":132366636000000000,\"DayStreak\":1,\"IsReward\":false},\"money\":100000,\"avatar\":1}",
        "",
        "Mậu Binh — ơ ư đ ă",
        "line one\nline two\t\"quoted\" \\ back",
        "\u0000 control \u001f",
    };

    [Theory, MemberData(nameof(Texts))]
    public void A_new_instance_reads_what_the_last_one_wrote(string text)
    {
        var first = PreferenceStore.Open(folder.Path);
        first.SetString("USER_PROFILE", text);
        first.SetString("other", "kept");
        first.SetString("gone", "soon");
        first.DeleteKey("gone");

        // Opened while the first instance still exists and without any closing call, so each
        // change must already be on disk when its setter returns.
        var second = PreferenceStore.Open(folder.Path);

        Assert.True(second.HasKey("USER_PROFILE"));
        Assert.Equal(text, second.GetString("USER_PROFILE"));
        Assert.Equal("kept", second.GetString("other"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal("fallback", second.GetString("gone", "fallback"));
        Assert.Empty(quiet.Capture.Entries);
    }

    [Fact]
    public void The_file_is_one_json_object_of_texts_with_their_checksums_copied_whole_and_no_temporary_file_remains()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("b", "2");
        store.SetString("a", "\"1\"");

        using var document = JsonDocument.Parse(File.ReadAllBytes(StorePath));
        var pairs = document.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.GetString())).ToArray();
        // The checksums form a JSON object stored as text under a key of its own, placed first.
        // Keys are written as b then a but expected as a then b, so the file is sorted. The
        // checksum of a covers the raw text with its quotes, not the escaped form.
        string sums = "{\"a\":\"" + PreferenceFile.Checksum("\"1\"") + "\",\"b\":\"" + PreferenceFile.Checksum("2") + "\"}";
        Assert.Equal([(PreferenceFile.ChecksumKey, sums), ("a", "\"1\""), ("b", "2")], pairs);
        // An exact listing: the store and its good copy, so a leftover temporary file would fail
        // here.
        Assert.Equal([StorePath, StorePath + PreferenceStore.GoodCopySuffix], Directory.GetFiles(folder.Path).Order());
        Assert.Equal(File.ReadAllBytes(StorePath), File.ReadAllBytes(StorePath + PreferenceStore.GoodCopySuffix));
    }

    [Fact]
    public void Checksums_of_keys_that_need_escaping_are_written_as_the_serializer_wrote_them_and_read_back_whole()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("Xu miễn phí", "<b>&'+</b>");
        store.SetString("\"quoted\"", "x");

        using (var document = JsonDocument.Parse(File.ReadAllBytes(StorePath)))
        {
            // Ordinal order puts the quoted key first, since a quotation mark (0x22) sorts before
            // X (0x58). Serializing this dictionary gives the exact escapes the stored text must
            // match.
            var sums = new SortedDictionary<string, string>(StringComparer.Ordinal)
            {
                ["Xu miễn phí"] = PreferenceFile.Checksum("<b>&'+</b>"),
                ["\"quoted\""] = PreferenceFile.Checksum("x"),
            };
            Assert.Equal(JsonSerializer.Serialize(sums), document.RootElement.GetProperty(PreferenceFile.ChecksumKey).GetString());
        }
        // An empty Damage list shows that the escaped keys were matched with their checksums again
        // after reading.
        var again = PreferenceStore.Open(folder.Path);
        Assert.Empty(again.Damage);
        Assert.Equal("<b>&'+</b>", again.GetString("Xu miễn phí"));
        Assert.Empty(quiet.Capture.Entries);
    }

    [Theory]
    [InlineData("{\"a\":\"0123456789abcdef\"}")]
    [InlineData("{\"a\":\"1\",\"a\":\"2\"}")]
    [InlineData("{\"a\":null}")]
    [InlineData("null")]
    [InlineData("{\"a\":1}")]
    [InlineData("[\"a\"]")]
    [InlineData("not JSON")]
    [InlineData("{\"a\":\"\\ud800\"}")]
    public void Stored_checksums_are_read_as_the_serializer_read_them(string sumsText)
    {
        // The serializer acts as the reference. For the repeated key the last value, "2", wins,
        // and a null value becomes an empty text. The text "null" gives a null dictionary, so
        // Checksums must be null as well, whereas malformed text or a wrong type gives an empty
        // one.
        Dictionary<string, string>? expected;
        try
        {
            expected = JsonSerializer.Deserialize<Dictionary<string, string>>(sumsText)?.ToDictionary(p => p.Key, p => p.Value ?? "");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            expected = [];
        }
        // The checksum text is placed under ChecksumKey in an otherwise valid file, so the outcome
        // depends on how that text alone is read.
        byte[] file = JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, string> { ["a"] = "1", [PreferenceFile.ChecksumKey] = sumsText });
        Assert.Equal(expected, PreferenceFile.Parse(file).Checksums);
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk_too()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("a", "1");
        store.SetString("b", "2");
        store.DeleteAll();

        // A new store is opened because the old one could look empty in memory while the file
        // still held both keys.
        var reopened = PreferenceStore.Open(folder.Path);
        Assert.Empty(reopened.Keys);
        Assert.False(reopened.HasKey("a"));
    }

    [Fact]
    public void A_kill_between_the_temporary_write_and_the_rename_leaves_the_old_store()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("money", "100000");
        string? temp = null;
        // The hook receives the temporary file's path once it is written and before the rename.
        // Throwing there stops the second write at its most delicate moment, with the old store
        // file still in place.
        store.AfterTempWritten = t => { temp = t; throw new SimulatedKill(); };

        Assert.Throws<SimulatedKill>(() => store.SetString("money", "130000"));

        Assert.True(File.Exists(temp), "the dead run's temporary file is still there");
        var restarted = PreferenceStore.Open(folder.Path);
        Assert.Equal("100000", restarted.GetString("money"));
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_dead_run_is_ignored_and_cleaned_up()
    {
        PreferenceStore.Open(folder.Path).SetString("money", "100000");
        byte[] whole = PreferenceFile.Serialize(new Dictionary<string, string> { ["money"] = "999999" });
        // Built on the store's file name and the temporary suffix, so that opening the store
        // recognizes it as one of its own leftovers.
        string temp = StorePath + ".deadbeef0000" + AtomicFile.TempSuffix;
        File.WriteAllBytes(temp, whole[..(whole.Length / 2)]);
        // Set an hour back so that it looks abandoned; a file written just now could belong to a
        // write still under way.
        File.SetLastWriteTimeUtc(temp, DateTime.UtcNow.AddHours(-1));

        var restarted = PreferenceStore.Open(folder.Path);

        Assert.Equal("100000", restarted.GetString("money"));
        Assert.False(File.Exists(temp));
        Assert.Empty(quiet.Capture.Entries);
    }

    /// <summary>
    /// Content that leaves no usable entry. The number case is valid JSON, but its only value is
    /// not a text. With trailing junk even the sound entry before it is given up, as the file as a
    /// whole is not JSON.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "not JSON", "USER_PROFILE=100000"u8.ToArray() },
        { "cut off", "{\"USER_PROFILE\":\"{\\\"money\\\":"u8.ToArray() },
        { "empty file", [] },
        { "an array", "[\"a\",\"b\"]"u8.ToArray() },
        { "a number value", "{\"money\":100000}"u8.ToArray() },
        { "not UTF-8", [0xFF, 0xFE, 0x00, 0x7B, 0x00] },
        { "trailing junk", "{\"a\":\"1\"} {"u8.ToArray() },
    };

    [Theory, MemberData(nameof(Garbage))]
    public void A_store_file_that_cannot_be_read_is_kept_aside_and_the_store_starts_empty(string @case, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = PreferenceStore.Open(folder.Path);

        Assert.True(store.Keys.Count == 0, @case);
        // The end of the backup's name varies, so it is found by pattern; Single also rejects a
        // second copy.
        string backup = Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".bad-*"));
        Assert.Equal(content, File.ReadAllBytes(backup));
        string warning = Assert.Single(quiet.Capture.Messages(LogLevel.Warning));
        Assert.Contains(backup, warning);

        // The store has to be usable again after the loss: the new value survives a reopening, and
        // the capture still holds just the first warning.
        store.SetString("a", "1");
        Assert.Equal("1", PreferenceStore.Open(folder.Path).GetString("a"));
        Assert.Single(quiet.Capture.Entries);
    }

    [Fact]
    public void A_second_bad_file_in_the_same_second_gets_its_own_backup()
    {
        File.WriteAllText(StorePath, "bad one");
        PreferenceStore.Open(folder.Path);
        File.WriteAllText(StorePath, "bad two");
        // Both openings normally fall within one second, so a backup name made from the time alone
        // would collide and lose "bad one".
        PreferenceStore.Open(folder.Path);

        var kept = Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".bad-*").Select(File.ReadAllText).Order();
        Assert.Equal(["bad one", "bad two"], kept);
    }

    [Fact]
    public void A_store_file_read_with_a_byte_order_mark_is_accepted()
    {
        // The mark is the bytes EF BB BF, which are not JSON and must be skipped before parsing.
        // The file also has no checksum entry, so one without checksums is accepted.
        File.WriteAllBytes(StorePath, [.. Encoding.UTF8.Preamble, .. "{\"a\":\"1\"}"u8]);
        Assert.Equal("1", PreferenceStore.Open(folder.Path).GetString("a"));
    }

    [Fact]
    public void A_write_that_fails_is_warned_once_keeps_the_value_in_memory_and_never_throws()
    {
        var store = PreferenceStore.Open(folder.Path);
        // Created after Open on purpose: a folder already there would be moved aside on opening,
        // and the writes would then succeed.
        Directory.CreateDirectory(StorePath); // a folder where the file should go: every rename fails

        store.SetString("a", "1");
        store.SetString("b", "2");

        Assert.Equal("1", store.GetString("a"));
        // Two writes failed, yet one warning is expected, so a lasting disk problem does not flood
        // the log.
        Assert.Single(quiet.Capture.Messages(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + AtomicFile.TempSuffix));
    }

    [Fact]
    public void A_store_in_memory_writes_nothing()
    {
        var store = PreferenceStore.InMemory();
        store.SetString("a", "1");
        Assert.Null(store.FilePath);
        Assert.Equal("1", store.GetString("a"));
    }

    [Fact]
    public void The_facade_reaches_the_store_it_was_pointed_at()
    {
        // The facade's store is shared by the whole process. It is put back in the finally block,
        // or later code would keep using a store in this test's temporary folder.
        var previous = PlayerPrefs.Current;
        try
        {
            var store = PreferenceStore.Open(folder.Path);
            PlayerPrefs.Use(store);
            PlayerPrefs.SetString("USER_PROFILE", "{}");
            PlayerPrefs.SetString("x", "y");
            PlayerPrefs.DeleteKey("x");

            Assert.True(PlayerPrefs.HasKey("USER_PROFILE"));
            Assert.Equal("{}", PreferenceStore.Open(folder.Path).GetString("USER_PROFILE"));
            Assert.Equal("", PlayerPrefs.GetString("x"));

            PlayerPrefs.DeleteAll();
            Assert.False(PreferenceStore.Open(folder.Path).HasKey("USER_PROFILE"));
        }
        finally { PlayerPrefs.Use(previous); }
    }

    /// <summary>
    /// In contrast to Garbage, the JSON around the bad value is intact, so the parser can carry on
    /// and a must survive.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedTexts => new()
    {
        { "an invalid UTF-8 byte in a text", [.. "{\"a\":\"1\",\"bad\":\"x"u8, 0xFF, .. "y\"}"u8] },
        { "an escaped lone surrogate", "{\"a\":\"1\",\"bad\":\"\\ud800\"}"u8.ToArray() },
        { "a number", "{\"a\":\"1\",\"bad\":1280}"u8.ToArray() },
        { "an object", "{\"a\":\"1\",\"bad\":{\"w\":1}}"u8.ToArray() },
    };

    [Theory, MemberData(nameof(DamagedTexts))]
    public void A_text_that_cannot_be_read_damages_only_its_own_key(string @case, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = PreferenceStore.Open(folder.Path);

        Assert.True(store.GetString("a") == "1", @case);
        Assert.False(store.HasKey("bad"));
        var damage = Assert.Single(store.Damage);
        Assert.Equal("bad", damage.Key);
        // The kept copy holds the whole file as it was, not just the bad entry, so nothing is lost
        // when the store is next written.
        Assert.Equal(content, File.ReadAllBytes(damage.KeptAs!));
        Assert.Contains(damage.KeptAs!, Assert.Single(quiet.Capture.Messages(LogLevel.Warning)));
    }

    [Fact]
    public async Task What_is_not_a_readable_file_is_moved_aside_without_being_opened()
    {
        // Reading the device would never end and the large file is one byte over the cap, so the
        // store must judge a path by its kind and size before reading it.
        var cases = new List<(string Case, Action Make)>
        {
            ("a link to an endless device", () => File.CreateSymbolicLink(StorePath, "/dev/zero")),
            ("a file past the size cap", () => File.WriteAllBytes(StorePath, new byte[PreferenceStore.MaxFileBytes + 1])),
            ("a folder", () => Directory.CreateDirectory(StorePath)),
        };
        // Added only where mkfifo exists, since named pipes of this sort are a Unix feature.
        if (File.Exists("/usr/bin/mkfifo")) cases.Add(("a named pipe", () => System.Diagnostics.Process.Start("/usr/bin/mkfifo", StorePath)!.WaitForExit()));
        foreach (var (@case, make) in cases)
        {
            if (@case.Contains("device") && !File.Exists("/dev/zero")) continue;
            make();
            // Opening a pipe for reading would wait for a writer forever: a bound instead of a hang.
            var opening = Task.Run(() => PreferenceStore.Open(folder.Path));
            Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(20))) == opening, @case + ": the store did not open");

            // A null Key means that the damage concerns the file as a whole rather than one entry.
            Assert.True((await opening).Damage.Single().Key is null, @case);
            // Nothing has been set yet, so Open itself must have written the new store.
            // File.Exists is false for a folder, which shows that the old object is gone too.
            Assert.True(File.Exists(StorePath) && new FileInfo(StorePath).Length > 0, @case + ": no store written");
            // The cases share one folder, so what was set aside and the new store are removed
            // before the next case creates its own object at StorePath.
            foreach (string aside in Directory.GetFileSystemEntries(folder.Path, PreferenceStore.FileName + ".bad-*"))
                if (Directory.Exists(aside)) Directory.Delete(aside, true); else File.Delete(aside);
            File.Delete(StorePath);
        }
    }

    [Fact]
    public void Writes_held_back_reach_the_disk_together_at_the_end()
    {
        var store = PreferenceStore.Open(folder.Path);
        store.SetString("money", "1");

        using (store.DeferWrites())
        {
            store.SetString("money", "2");
            store.SetString("pending", "game");
            // A second store reads the disk while writes are held back, so it must still see the
            // old "1". Disposing the scope is what writes both changes.
            Assert.Equal("1", PreferenceStore.Open(folder.Path).GetString("money"));
        }

        var after = PreferenceStore.Open(folder.Path);
        Assert.Equal(("2", "game"), (after.GetString("money"), after.GetString("pending")));
    }
}
