using System.Text.Json;

namespace MauBinh.Game.Profile;

/// <summary>
/// Reads the stored profile text strictly: exactly the members of the stored form, each of its type and
/// within reason. A text that is not that is damaged; what can still be read of it is recovered member
/// by member (the coins, the avatar, the daily state), the rest starts as for a new player. A balance below 0
/// (earlier builds stored one after a loss larger than the coins) is not damage: it reads as 0.
/// </summary>
public static class StoredProfileReader
{
    /// <summary>More coins than any play could win; a balance past it is damage.</summary>
    public const long MaxMoney = 1_000_000_000_000_000;

    /// <param name="NegativeMoney">The balance as stored when it was below 0 (the record then holds 0).</param>
    public sealed record Result(UserModel Record, bool Whole, bool MoneyRecovered, bool DailyRecovered, IReadOnlyList<string> Problems, long? NegativeMoney = null);

    public static Result Read(string text)
    {
        var problems = new List<string>();
        long money = GameDefine.MONEY_DEFAULT;
        bool moneyRecovered = false;
        int? avatar = null;
        UserDailyRewardData? daily = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) problems.Add("the text is not a JSON object");
            else
            {
                Members(root, problems, "", nameof(UserModel.userDaily), nameof(UserModel.money), nameof(UserModel.avatar));
                if (TryMoney(root, problems, out long stored)) (money, moneyRecovered) = (stored, true);
                avatar = TryAvatar(root, problems);
                daily = TryDaily(root, problems);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problems.Add("the text is not JSON: " + e.Message);
        }
        var record = new UserModel
        {
            userDaily = daily ?? UserDailyRewardData.CreateNew(),
            money = money,
            avatar = avatar ?? AvatarManager.Instance?.RandomIDAvatar() ?? 1,
        };
        long? negative = moneyRecovered && money < 0 ? money : null;
        if (negative is not null) record.money = 0;
        return new Result(record, problems.Count == 0, moneyRecovered, daily is not null, problems, negative);
    }

    static bool TryMoney(JsonElement root, List<string> problems, out long money)
    {
        money = 0;
        if (!root.TryGetProperty(nameof(UserModel.money), out var value)) return Problem(problems, "money is missing");
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt64(out money)) return Problem(problems, "money is not a whole number of coins");
        if (money > MaxMoney) return Problem(problems, "money " + money.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is out of reason");
        return true;
    }

    static UserDailyRewardData? TryDaily(JsonElement root, List<string> problems)
    {
        const string name = nameof(UserModel.userDaily);
        if (!root.TryGetProperty(name, out var daily)) return Missing(problems, name);
        if (daily.ValueKind != JsonValueKind.Object) return Missing(problems, name, "is not an object");
        // The count before the name check shows whether this object added problems, whatever the
        // root already reported.
        int before = problems.Count;
        Members(daily, problems, name + ".", nameof(UserDailyRewardData.DateLastLogin), nameof(UserDailyRewardData.DayStreak), nameof(UserDailyRewardData.IsReward));
        bool ok = problems.Count == before;
        // The daily state is taken whole or not at all. Since &= does not short-circuit, each
        // field is checked and reported: DayStreak 0 with a text IsReward gives two problems and
        // null.
        ok &= daily.TryGetProperty(nameof(UserDailyRewardData.DateLastLogin), out var date) && date.ValueKind == JsonValueKind.Number
            && date.TryGetInt64(out long fileTime) && MomentManager.IsValidFileTime(fileTime)
            || Problem(problems, name + ".DateLastLogin is not a time");
        ok &= daily.TryGetProperty(nameof(UserDailyRewardData.DayStreak), out var streak) && streak.ValueKind == JsonValueKind.Number
            && streak.TryGetInt32(out int days) && days >= 1
            || Problem(problems, name + ".DayStreak is not a day from 1 on");
        ok &= daily.TryGetProperty(nameof(UserDailyRewardData.IsReward), out var reward) && reward.ValueKind is JsonValueKind.True or JsonValueKind.False
            || Problem(problems, name + ".IsReward is not true or false");
        if (!ok) return null;
        return new UserDailyRewardData { DateLastLogin = date.GetInt64(), DayStreak = streak.GetInt32(), IsReward = reward.GetBoolean() };
    }

    static int? TryAvatar(JsonElement root, List<string> problems)
    {
        if (root.TryGetProperty(nameof(UserModel.avatar), out var element) && element.ValueKind == JsonValueKind.Number
            && element.TryGetInt32(out int id) && id is >= 1 and <= AvatarManager.NUM_OF_AVATAR)
            return id;
        problems.Add("avatar is not an id from 1 to " + AvatarManager.NUM_OF_AVATAR);
        return null;
    }

    // Every member is one of the stored form's, and none comes twice.
    static void Members(JsonElement element, List<string> problems, string prefix, params string[] names)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            // Absent names are not noticed here; the Try methods report those.
            if (!names.Contains(member.Name)) problems.Add(prefix + member.Name + " is not a member of the profile");
            else if (!seen.Add(member.Name)) problems.Add(prefix + member.Name + " is given twice");
        }
    }

    static UserDailyRewardData? Missing(List<string> problems, string name, string why = "is missing")
    {
        problems.Add(name + " " + why);
        return null;
    }

    /// <summary>
    /// Returns false so that a check can record its problem and fail in one expression.
    /// </summary>
    static bool Problem(List<string> problems, string problem)
    {
        problems.Add(problem);
        return false;
    }
}
