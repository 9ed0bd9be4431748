/*
 * Damages the stored profile in many ways and checks that a launch keeps the balance, or else
 * keeps the old text aside and tells the player. For damage to the file itself, ValidStore writes
 * a good file, Damage or a text replacement spoils its bytes, and LaunchOn launches on them and
 * sums up the result as an Outcome. Other tests put a spoilt record into an intact store, and the
 * last two go through the lobby to check what is shown on screen. They all work in one temporary
 * folder per test case, which LaunchOn empties each time, so bytes must be read from it
 * beforehand.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.Home;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;
using Xunit.Abstractions;

namespace MauBinh.Game.Tests.Profile;

[Collection(GameTestCollection.Name)]
public sealed class ProfileDamageTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// The tests below spoil the record by replacing the digits 777777 in its text, so a change
    /// here has to be made there too, and no other value in the record may contain them.
    /// </summary>
    const long Balance = 777777;
    static readonly string Record = ProfileWorld.Record(FixedClock.Utc(2020, 6, 15, 3), 4, isReward: true, money: Balance, avatar: 5);

    readonly DataFolderForTests folder = new(inMemoryWhereAble: true);
    /// <summary>
    /// Read when the test object is built, before LaunchOn switches the console off, so that
    /// Dispose can put the setting back for later tests.
    /// </summary>
    readonly bool consoleWas = Log.ConsoleEnabled;

    public void Dispose()
    {
        Log.ConsoleEnabled = consoleWas;
        folder.Dispose();
    }

    string PrefsPath => Path.Combine(folder.Path, PreferenceStore.FileName);
    string GoodPath => PrefsPath + PreferenceStore.GoodCopySuffix;

    // The store as the game leaves it: the profile, a window size and the audio settings, and its good copy.
    (byte[] File, byte[] Good) ValidStore()
    {
        // The files are read right after the last SetString, without closing the store, so this
        // relies on each set having reached the disk, good copy included, when it returns.
        var store = PreferenceStore.Open(folder.Path);
        store.SetString(GameDefine.USER_PROFILE, Record);
        store.SetString("WINDOW_SIZE", "1280x720");
        store.SetString("AUDIO_SETTINGS", "{\"music\":true,\"effects\":false}");
        return (File.ReadAllBytes(PrefsPath), File.ReadAllBytes(GoodPath));
    }

    /// <summary>
    /// What one launch led to: the balance read, whether the old text was kept aside, whether a
    /// warning was logged, and the notices waiting for the player.
    /// </summary>
    sealed record Outcome(long Money, bool KeptWhole, bool Warned, IReadOnlyList<string> Told);

    /// <summary>
    /// Passing null for the good copy means that none lies beside the file.
    /// </summary>
    Outcome LaunchOn(byte[] prefs, byte[]? good)
    {
        // Files kept aside by the case before would otherwise count as kept by this one.
        folder.Empty();
        File.WriteAllBytes(PrefsPath, prefs);
        if (good is not null) File.WriteAllBytes(GoodPath, good);
        Log.ConsoleEnabled = false;
        // Capturing starts before the store is opened on the next line, so warnings given while
        // the file is read are caught as well as those of the launch.
        using var log = new LogCapture();
        using var world = new ProfileWorld(now: FixedClock.Utc(2020, 6, 15, 9), store: PreferenceStore.Open(folder.Path));
        var profile = world.Launch();
        // Kept aside: the whole file byte for byte, or the profile's own text.
        bool kept = Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".bad-*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(prefs))
            || Directory.GetFiles(folder.Path, UnreadableProfileKeeper.FilePrefix + "*").Length > 0;
        // Copied into a list because the world is disposed when the method returns.
        var told = ProfileNotices.For(profile).Waiting.ToList();
        return new Outcome(profile.getMoney(), kept, log.Messages(LogLevel.Warning).Any(), told);
    }

    /// <summary>
    /// Gives each single-bit flip of the file, then the random changes. Every case starts from a
    /// fresh clone, so damage never adds up. The cases are made one at a time as the caller asks
    /// for them, which avoids holding thousands of copies of the file.
    /// </summary>
    static IEnumerable<(string Case, byte[] Bytes)> Damage(byte[] valid, int randomChanges, int seed)
    {
        for (int bit = 0; bit < valid.Length * 8; bit++)
        {
            byte[] flipped = (byte[])valid.Clone();
            // Bit 13, for example, is in byte 1 (13 / 8) at position 5 (13 % 8), so that byte is
            // XORed with 32.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            yield return ("bit " + bit, flipped);
        }
        // The fixed seed makes a failing "random change n" come back under the same number on the
        // next run.
        var random = new Random(seed);
        for (int n = 0; n < randomChanges; n++)
        {
            byte[] changed = (byte[])valid.Clone();
            // One to four bytes, as the upper bound is exclusive. Two may fall on the same place,
            // or a byte may get the value it had, so a case can change less than its count or
            // nothing at all; the test accepts that as an intact balance.
            int count = random.Next(1, 5);
            for (int i = 0; i < count; i++) changed[random.Next(changed.Length)] = (byte)random.Next(256);
            yield return ("random change " + n, changed);
        }
    }

    [Fact]
    public void Every_bit_flip_and_random_change_opens_and_either_keeps_the_balance_or_keeps_the_text_aside_and_says_so()
    {
        var (valid, good) = ValidStore();
        int cases = 0, intact = 0, keptAndTold = 0, restored = 0;
        foreach (var (@case, bytes) in Damage(valid, randomChanges: 300, seed: 17))
        {
            cases++;
            // With its good copy beside it the store always gets the balance back.
            var withCopy = LaunchOn(bytes, good);
            // Assert.True with a message, because a plain comparison would not say which of the
            // thousands of cases failed.
            Assert.True(withCopy.Money == Balance, @case + " with the good copy: " + withCopy.Money);
            if (withCopy.Told.Count > 0) restored++;

            var alone = LaunchOn(bytes, null);
            // With no copy to fall back on, either the balance is right and nothing more is asked,
            // or all three must hold: text kept aside, warning logged, player told. A flip that
            // turns one digit of the coins into another falls under the second.
            if (alone.Money == Balance) intact++;
            else
            {
                Assert.True(alone.KeptWhole, @case + ": the damaged file was not kept aside");
                Assert.True(alone.Warned, @case + ": no warning");
                Assert.True(alone.Told.Count > 0, @case + ": the player was not told");
                keptAndTold++;
            }
        }
        // Reached only when no launch threw, which is what the fixed "0 crashes" rests on.
        output.WriteLine($"{cases} damaged files of {valid.Length} bytes: with the good copy {cases} balances intact ({restored} told of a restore); " +
            $"alone {intact} intact, {keptAndTold} kept aside and told, 0 crashes");
    }

    /// <summary>
    /// Each entry spoils only the coins, so the avatar can still be read. The replacements must
    /// match the record's text exactly: if its format changed, Replace would find nothing and hand
    /// back an undamaged record. The largest long is a number that parses and is still refused; the
    /// 23-digit one does not fit a long at all.
    /// </summary>
    public static TheoryData<string, string> DamagedRecords => new()
    {
        { "money missing", Record.Replace(",\"money\":777777", "") },
        { "money misspelt", Record.Replace("\"money\"", "\"mondy\"") },
        { "money capitalised", Record.Replace("\"money\"", "\"Money\"") },
        { "money at the largest number", Record.Replace("777777", long.MaxValue.ToString()) },
        { "money past any number", Record.Replace("777777", "99999999999999999999999") },
        { "money a text", Record.Replace("777777", "\"777777\"") },
    };

    [Theory, MemberData(nameof(DamagedRecords))]
    public void A_record_whose_coins_cannot_be_read_is_kept_aside_and_the_player_starts_anew_and_is_told(string @case, string text)
    {
        using var world = new ProfileWorld(store: PreferenceStore.Open(folder.Path));
        world.StoreRecord(text);

        var profile = world.Launch();

        Assert.True(GameDefine.MONEY_DEFAULT == profile.getMoney(), @case);
        // Exactly one file, holding the text as it was stored. Its path is then looked for in the
        // warning and in the notice, so both lead to the same file.
        string kept = Assert.Single(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.FilePrefix + "*"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains(kept));
        Assert.Equal([StoredProfileDamage.StartedAnew(kept)], ProfileNotices.For(profile).Waiting);
        Assert.Equal(5, profile.getAvatar()); // what could be read is kept
    }

    // Earlier builds stored a balance below 0 after a loss larger than the coins: not damage.
    [Theory]
    [InlineData(-1)]
    [InlineData(-777777)]
    [InlineData(long.MinValue)]
    public void A_balance_stored_below_zero_reads_as_zero_keeps_the_old_text_and_tells_nobody(long money)
    {
        // Only the coins are out of range; the avatar is there to show that the rest of the record
        // is still used.
        string text = ProfileWorld.Record(FixedClock.Utc(2020, 6, 15, 3), 4, isReward: true, money: money, avatar: 5);
        using var world = new ProfileWorld(store: PreferenceStore.Open(folder.Path));
        world.StoreRecord(text);

        var profile = world.Launch();

        Assert.Equal(0, profile.getMoney());
        Assert.Equal(5, profile.getAvatar());
        Assert.Empty(ProfileNotices.For(profile).Waiting);
        Assert.Empty(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.FilePrefix + "*"));
        // Kept under a different prefix from damaged records, so the check above finds none of
        // those while this one finds its file.
        string kept = Assert.Single(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.NegativeFilePrefix + "*"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains(kept) && m.Contains(money.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // The comma is part of the check: it makes sure the number ends after the 0.
        Assert.Contains("\"money\":0,", world.Stored);
        // The record now holds 0, so a second launch has nothing to correct and must not keep a
        // second file.
        Assert.Equal(0, world.Relaunch().getMoney());
        Assert.Single(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.NegativeFilePrefix + "*"));
    }

    [Fact]
    public void A_record_with_a_stray_member_keeps_its_coins_and_is_reported()
    {
        // The coins themselves are intact here. The unknown member alone is enough for the old
        // text to be kept and the player told, with the balance named as recovered.
        string text = Record.Replace("\"avatar\":5", "\"avatar\":5,\"bonus\":1");
        using var world = new ProfileWorld(store: PreferenceStore.Open(folder.Path));
        world.StoreRecord(text);

        var profile = world.Launch();

        Assert.Equal(Balance, profile.getMoney());
        string kept = Assert.Single(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.FilePrefix + "*"));
        Assert.Equal([StoredProfileDamage.Recovered(Balance, kept)], ProfileNotices.For(profile).Waiting);
        // The record is written again without the stray member, so it equals one that never had
        // it.
        Assert.Equal(ProfileWorld.Record(FixedClock.Utc(2020, 6, 15, 3), 4, isReward: true, money: Balance, avatar: 5), world.Stored);
    }

    [Fact]
    public void A_changed_digit_in_the_coins_is_noticed_and_the_last_good_profile_restored()
    {
        var (valid, good) = ValidStore();
        // The digits stand unescaped in the file, so they can be replaced in its whole text. The
        // result still reads as a valid balance, so being readable cannot be what gives the damage
        // away.
        byte[] changed = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(valid).Replace("777777", "977777"));

        var restored = LaunchOn(changed, good);
        Assert.Equal(Balance, restored.Money);
        Assert.True(restored.KeptWhole);
        Assert.Single(restored.Told, m => m.StartsWith("Dữ liệu tài khoản của bạn bị hỏng và đã được khôi phục"));

        // Without a good copy the changed text is all there is: kept aside, used, and the player told.
        var alone = LaunchOn(changed, null);
        // The changed balance is used as it stands, 200,000 above the true one, and the notice
        // names that same figure.
        Assert.Equal(977777, alone.Money);
        Assert.True(alone.KeptWhole);
        Assert.Single(alone.Told, m => m.StartsWith("Dữ liệu tài khoản của bạn bị hỏng. Đã khôi phục được 977.777 Xu."));
    }

    /// <summary>
    /// A number, an object and a null, each put in place of the quoted text.
    /// </summary>
    [Theory]
    [InlineData("1280")]
    [InlineData("{\"w\":1280}")]
    [InlineData("null")]
    public void A_window_size_that_is_not_a_text_leaves_the_profile_untouched(string windowSize)
    {
        var (valid, _) = ValidStore();
        // The quotes are part of what is replaced, so the value stops being a text and the file
        // around it stays well formed.
        string text = System.Text.Encoding.UTF8.GetString(valid).Replace("\"1280x720\"", windowSize);

        var outcome = LaunchOn(System.Text.Encoding.UTF8.GetBytes(text), null);

        Assert.Equal(Balance, outcome.Money);
        Assert.Empty(outcome.Told);
        // The file is kept aside and a warning logged although the player is told nothing, as the
        // profile lost nothing.
        Assert.True(outcome.KeptWhole);
        Assert.True(outcome.Warned);
        // Opened afresh from the folder, so this reads what is on the disk and not what the
        // launched world holds in memory.
        Assert.Equal(Record, PreferenceStore.Open(folder.Path).GetString(GameDefine.USER_PROFILE));
    }

    [Fact]
    public void The_player_is_told_on_screen_after_the_lobby_opens_its_own_message()
    {
        using var world = new HomeWorld(store: PreferenceStore.Open(folder.Path));
        // Two things want a box at this launch: the daily reward that is due, and the coins that
        // cannot be read because their name is misspelt.
        world.Launch(HomeWorld.RecordForStreak(2).Replace("\"money\"", "\"mondy\""));
        world.Host.RunFrames(5);

        // The daily reward comes first; the damage is told once it is closed.
        Assert.Equal(MauBinh.Game.Home.HomeScene.DailyRewardTitle, world.Box!.txtTitle!.text);
        world.Box.ClickOk();
        world.Host.RunFrames(5);

        string kept = Assert.Single(Directory.GetFiles(folder.Path, UnreadableProfileKeeper.FilePrefix + "*"));
        Assert.Equal(ProfileNotices.Title, world.Box!.txtTitle!.text);
        Assert.Equal(StoredProfileDamage.StartedAnew(kept), world.Box.txtMessage!.text);
        world.Box.ClickOk();
        world.Host.RunFrames(5);
        // No third box follows, so the notice was taken off the waiting list when it was shown.
        Assert.Null(world.Box);
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")] // the box shows the English text of the notice it keeps
    public void A_data_folder_that_takes_no_writes_tells_the_player_once_keeps_trying_and_logs_what_is_lost_at_exit(string lang)
    {
        using var world = new HomeWorld(store: PreferenceStore.Open(folder.Path), language: Language.FromCode(lang));
        // The reward is already claimed, so no reward box stands in the way of the one about the
        // failed write.
        world.Launch(HomeWorld.ClaimedToday(5000));
        // A folder where the file goes: every write fails, as on a full disk or in a folder that takes no writes.
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);

        // Both writes fail. The balance goes from 5000 to 5100 to 5300, yet only one box is shown.
        world.Profile.addMoney(100);
        world.Profile.addMoney(200);
        world.Host.RunFrames(5);

        Assert.Equal(Texts.T(StoredProfileDamage.WriteFailed), world.Box!.txtMessage!.text);
        // The error names 5100, the balance at the first failed write.
        Assert.Single(world.Log.Messages(LogLevel.Error), m => m.StartsWith("PROFILE: KHONG LUU DUOC XU 5100"));
        world.Box.ClickOk();

        // The next change tries again and succeeds once the folder takes writes.
        Directory.Delete(PrefsPath);
        // 5300 + 1 = 5301: the write that succeeds stores the whole balance, with the two gains
        // that could not be written before.
        world.Profile.addMoney(1);
        Assert.Contains(world.Log.Messages(LogLevel.Info), m => m.StartsWith("Preferences are stored again"));
        Assert.Contains("\"money\":5301", PreferenceStore.Open(folder.Path).GetString(GameDefine.USER_PROFILE));

        // Failing again is logged, not shown again; at exit the log says what was not stored.
        Directory.CreateDirectory(PrefsPath + "-x");
        File.Delete(PrefsPath);
        Directory.Move(PrefsPath + "-x", PrefsPath);
        // This write fails too, so 5301 + 5 = 5306 exists only in memory, and that is the figure
        // the exit message must name.
        world.Profile.addMoney(5);
        world.Host.RunFrames(5);
        Assert.Null(world.Box);
        // Quitting is what brings out the exit message, so it has to come before the log is read.
        world.Host.Engine.Quit();
        Assert.Single(world.Log.Messages(LogLevel.Error), m => m.StartsWith("PROFILE: NOT STORED AT EXIT: balance 5306 (USER_PROFILE not written"));
    }
}
