/*
 * Sends the same records and texts through two paths of JsonMapper, one by reflection and one with
 * the type info from StoredRecordJson.Records, and expects equal results. The reflection path
 * serves as the reference, so hardly any expected JSON is spelled out. Writing is compared text by
 * text; reading goes through ReadBack, which makes values and failures comparable as strings.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Sound;
using MauBinh.Platform.Json;

namespace MauBinh.Game.Tests.Settings;

// The compiled mapping must keep the stored texts exactly as the reflection mapping wrote and read them:
// files written by earlier builds are read by this one and the other way round.
public sealed class StoredRecordJsonTests
{
    static readonly StoredRecordJson Json = StoredRecordJson.Records;

    /// <summary>
    /// Builds a new, equal record on each call. The money is above int.MaxValue (2147483647), so a
    /// mapping that narrowed it to int would show.
    /// </summary>
    static UserModel Profile() => new()
    {
        userDaily = new UserDailyRewardData { DateLastLogin = 134112816000000000, DayStreak = 4, IsReward = true },
        money = 9_876_543_210,
        avatar = 5,
    };

    [Fact]
    public void Each_record_is_written_as_the_reflection_mapping_writes_it()
    {
        Assert.Equal(JsonMapper.ToJson(Profile()), JsonMapper.ToJson(Profile(), Json.UserModel));
        Assert.Equal(JsonMapper.ToJson(new UserModel { userDaily = null! }), JsonMapper.ToJson(new UserModel { userDaily = null! }, Json.UserModel));
        var audio = new AudioSettings { isMusic = true };
        Assert.Equal(JsonMapper.ToJson(audio), JsonMapper.ToJson(audio, Json.AudioSettings));
        var play = new PlaySettings { fourColourDeck = true, strongComputers = true };
        Assert.Equal(JsonMapper.ToJson(play), JsonMapper.ToJson(play, Json.PlaySettings));
        // Journal lines hold Vietnamese, quotes and markup-like text: kept readable, escaped only where JSON must.
        List<string> lines = ["Thắng 3 chi \"sập\" <b>&", "tab\there", "\u0001"];
        Assert.Equal(JsonMapper.ToJson(lines), JsonMapper.ToJson(lines, Json.ListString));
        // The equality above would also hold if both paths escaped the word, so its readable form
        // is checked separately.
        Assert.Contains("Thắng", JsonMapper.ToJson(lines, Json.ListString));
    }

    /// <summary>
    /// Beside ordinary texts these rows hold another field order, an unknown nested field, other
    /// casing, wrong value types, an array, a text cut short, and empty and null input. No row
    /// states its outcome, only that both paths must agree.
    /// </summary>
    public static TheoryData<string?> StoredPlaySettings => new()
    {
        "{\"fourColourDeck\":true,\"fastReveal\":false,\"strongComputers\":true}",
        "{\"strongComputers\":true,\"fourColourDeck\":true}",
        "{\"fourColourDeck\":true,\"comingLater\":[1,{\"a\":2}]}",
        "{\"FourColourDeck\":true}",
        "{}",
        "{\"fourColourDeck\":1}",
        "{\"fourColourDeck\":\"true\"}",
        "null",
        "[true]",
        "{\"fourColourDeck\":tru",
        "",
        null,
    };

    [Theory, MemberData(nameof(StoredPlaySettings))]
    public void Stored_settings_read_as_the_reflection_mapping_reads_them(string? text) =>
        Assert.Equal(ReadBack(() => JsonMapper.FromJson<PlaySettings>(text)), ReadBack(() => JsonMapper.FromJson(text, Json.PlaySettings)));

    /// <summary>
    /// 1.5 is not a whole number, 99999999999999999999 is beyond long.MaxValue (about 9.2e18), and
    /// the last row has a string where a number belongs.
    /// </summary>
    public static TheoryData<string> StoredProfiles => new()
    {
        "{\"userDaily\":{\"DateLastLogin\":134112816000000000,\"DayStreak\":4,\"IsReward\":true},\"money\":9876543210,\"avatar\":5}",
        "{\"money\":100000,\"userDaily\":null}",
        "{\"money\":1.5}",
        "{\"money\":99999999999999999999}",
        "{\"userDaily\":{\"DayStreak\":\"4\"}}",
    };

    [Theory, MemberData(nameof(StoredProfiles))]
    public void Stored_profiles_read_as_the_reflection_mapping_reads_them(string text) =>
        Assert.Equal(ReadBack(() => JsonMapper.FromJson<UserModel>(text)), ReadBack(() => JsonMapper.FromJson(text, Json.UserModel)));

    // What was read, written again by the reflection mapping, or the failure.
    static string ReadBack<T>(Func<T> read)
    {
        // Only a JsonMappingException counts as unreadable; other exceptions escape and fail the
        // test. If just one path fails, "not read" meets a JSON text and the comparison fails.
        try
        {
            return JsonMapper.ToJson(read());
        }
        catch (JsonMappingException)
        {
            return "not read";
        }
    }
}
