/*
 * Checks what a launch does with a stored profile record that cannot be read in full. Text that is
 * unreadable as a record is kept, as a file beside the preferences or under a backup key when the
 * store has no folder, and a new player is stored in its place. When only the daily state is bad,
 * the coins and avatar survive and the streak starts again.
 */
using MauBinh.Game.Profile;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class UnreadableProfileTests
{
    /// <summary>
    /// The date is 15 June 2020, 03:00 UTC, as a Windows file time, which is ProfileWorld's default
    /// clock. Changing that default breaks the comparison.
    /// </summary>
    const string NewPlayer =
        "{\"userDaily\":{\"DateLastLogin\":132366636000000000,\"DayStreak\":1,\"IsReward\":false},\"money\":100000,\"avatar\":1}";

    /// <summary>
    /// The cut-off record still shows 250000 coins, but the player is expected to start with
    /// 100000. Others are well-formed JSON of the wrong kind.
    /// </summary>
    public static TheoryData<string> UnreadableTexts =>
    [
        "",
        "not a record",
        "{\"userDaily\":{\"DateLastLogin\":1,\"DayStreak\":1,\"IsReward\":false},\"money\":250000,\"avatar\"",
        "{\"money\":\"lots\"}",
        "{\"money\":1.5}",
        "null",
        "[1,2]",
    ];

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_record_is_kept_beside_the_preferences_and_a_new_one_starts(string text)
    {
        string folder = Path.Combine(Path.GetTempPath(), "maubinh-profile-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try, so the world is disposed before the finally block deletes
            // its folder.
            using var world = new ProfileWorld(store: PreferenceStore.Open(folder));
            world.StoreRecord(text);

            var profile = world.Launch();

            string kept = Assert.Single(Directory.GetFiles(folder, "profile-unreadable-*.txt"));
            Assert.Equal(text, File.ReadAllText(kept));
            Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains(kept));
            Assert.Equal(NewPlayer, world.Stored);
            // Opening the store afresh shows that the new record reached the disk.
            Assert.Equal(NewPlayer, PreferenceStore.Open(folder).GetString(GameDefine.USER_PROFILE));
            Assert.Equal(100000, profile.getMoney());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Without_a_folder_the_unreadable_text_is_kept_under_a_backup_key()
    {
        using var world = new ProfileWorld();
        world.StoreRecord("{broken");

        world.Launch();

        string key = Assert.Single(world.Store.Keys, k => k.StartsWith("USER_PROFILE_BACKUP_"));
        Assert.Equal("{broken", world.Store.GetString(key));
        Assert.Contains(world.Log.Messages(LogLevel.Warning), m => m.Contains(key));
        Assert.Equal(NewPlayer, world.Stored);
    }

    /// <summary>
    /// The daily state is absent, null, or has a negative date. In the last case the stored streak
    /// of 9 is dropped too, and the date becomes the clock's present time.
    /// </summary>
    [Theory]
    [InlineData("{\"money\":5000,\"avatar\":3}")]
    [InlineData("{\"userDaily\":null,\"money\":5000,\"avatar\":3}")]
    [InlineData("{\"userDaily\":{\"DateLastLogin\":-5,\"DayStreak\":9,\"IsReward\":true},\"money\":5000,\"avatar\":3}")]
    public void A_record_without_a_readable_daily_state_keeps_its_coins_and_starts_the_streak(string text)
    {
        using var world = new ProfileWorld();
        world.StoreRecord(text);

        var profile = world.Launch();

        Assert.Equal(5000, profile.getMoney());
        Assert.Equal(3, profile.getAvatar());
        Assert.Equal(1, profile.user.userDaily.DayStreak);
        Assert.False(profile.user.userDaily.IsReward);
        Assert.Equal(ProfileWorld.Record(world.Clock.UtcNow, 1, false, money: 5000, avatar: 3), world.Stored);
    }
}
