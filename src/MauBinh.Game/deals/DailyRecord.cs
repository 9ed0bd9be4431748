using System.Globalization;
using System.Text.Json;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Deals;

/// <summary>
/// What the deals of the day have made, kept under "DAILY_DEAL": the last day played, its score and its best split's
/// score, the days played, the best score and the streak of days in a row. Only the first game of a day counts;
/// a day missed starts the streak again.
/// </summary>
public sealed record DailyRecord
{
    public const string Key = "DAILY_DEAL";

    public string LastDay { get; init; } = "";
    public int LastScore { get; init; }
    public int LastBest { get; init; }
    public int Days { get; init; }
    public int BestScore { get; init; }
    public int Streak { get; init; }

    public bool PlayedOn(DateOnly day) => LastDay == Text(day);

    /// <summary>The streak as it stands on <paramref name="today"/>: gone once a whole day was missed.</summary>
    public int StreakOn(DateOnly today) => LastDay == Text(today) || LastDay == Text(today.AddDays(-1)) ? Streak : 0;

    /// <summary>The record after the first game of <paramref name="day"/>; unchanged for a day already played.</summary>
    public DailyRecord After(DateOnly day, int score, int best)
    {
        if (PlayedOn(day)) return this;
        bool inRow = LastDay == Text(day.AddDays(-1));
        return new DailyRecord
        {
            LastDay = Text(day),
            LastScore = score,
            LastBest = best,
            Days = Days + 1,
            BestScore = Days == 0 ? score : Math.Max(BestScore, score),
            Streak = inRow ? Streak + 1 : 1,
        };
    }

    /// <summary>Puts a game of the deal of <paramref name="day"/> on the record unless that day is already played;
    /// true when it counted.</summary>
    public static bool Score(DateOnly day, int score, int best)
    {
        var record = Load();
        if (record.PlayedOn(day)) return false;
        record.After(day, score, best).Save();
        return true;
    }

    static string Text(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static DailyRecord Load()
    {
        if (!PlayerPrefs.HasKey(Key)) return new DailyRecord();
        try
        {
            var read = JsonSerializer.Deserialize<DailyRecord>(PlayerPrefs.GetString(Key));
            if (read is { Days: >= 0, Streak: >= 0 } && (read.LastDay == "" || DateOnly.TryParseExact(read.LastDay, "yyyy-MM-dd", out _))) return read;
        }
        catch (JsonException e)
        {
            Log.Warning("DAILY DEAL: unreadable record (" + LogText.Escape(e.Message) + "), starting afresh");
            return new DailyRecord();
        }
        Log.Warning("DAILY DEAL: impossible record, starting afresh");
        return new DailyRecord();
    }

    public void Save() => PlayerPrefs.SetString(Key, JsonSerializer.Serialize(this));
}
