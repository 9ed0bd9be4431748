using System.Globalization;
using System.Text.Json;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.History;

/// <summary>
/// Keeps the stored balance and the history in step across a kill or a failed write. The table pays a game
/// inside <see cref="Begin"/>: the preference writes of the payout are held back, the game's history line is
/// put beside them under <see cref="PendingKey"/>, and all of it reaches the disk in one write; only then is
/// the line appended to the history and the key removed. A kill before that write leaves neither; a kill
/// after it leaves the line under the key, and the next launch (<see cref="Reconcile"/>) appends it unless
/// the history already ends with it. A write that fails leaves neither on disk; the line waits with the
/// unstored balance for a write that succeeds. One payout at a time, on the main thread.
/// </summary>
public sealed class PayoutJournal : IDisposable
{
    public const string PendingKey = "HISTORY_PENDING";
    /// <summary>Lines kept waiting for a history file that cannot be written; older ones are dropped past it, so the
    /// waiting lines never push the store past its cap (which would stop the coins being stored).</summary>
    public const int MaxPendingLines = 100;
    public const string HistoryNotWritten =
        "Không ghi được lịch sử ván chơi vào máy. Xu vẫn được lưu; các ván gần nhất sẽ được ghi bù khi ghi được.";

    static PayoutJournal? open;

    readonly IDisposable deferral;
    bool recorded;
    bool closed;

    PayoutJournal() => deferral = PlayerPrefs.Current.DeferWrites();

    /// <summary>Fault seam for the kill test: runs once the payout and its line are on disk, before the append.</summary>
    public static Action? AfterBalanceStored { get; set; }

    /// <summary>Fault seam for the kill tests: runs once the lines are appended to the history, before their key is removed.</summary>
    public static Action? AfterLinesAppended { get; set; }

    /// <summary>Opens the payout of one game; disposing it stores the payout and its history line.</summary>
    public static PayoutJournal Begin()
    {
        open?.Dispose();
        return open = new PayoutJournal();
    }

    /// <summary>Records a finished game: inside a payout, with the payout; otherwise appended at once.</summary>
    public static void Record(GameRecord game)
    {
        if (open is { } journal)
        {
            journal.recorded = true;
            SetPending([.. Pending(), GameRecordJson.ToLine(game)]);
        }
        else GameHistory.Append(game);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        if (open == this) open = null;
        deferral.Dispose();
        UserProfile.Recorded?.CheckStored();
        if (!recorded) return;
        // A payout that could not be stored is not in the history either; its line waits (in memory) for
        // the next payout whose write succeeds, and is appended before that one's.
        if (PlayerPrefs.Current.UnsavedKeys.Contains(PendingKey)) return;
        AfterBalanceStored?.Invoke();
        AppendWaiting(Pending(), reconciling: false);
    }

    /// <summary>At launch: games whose payout was stored while their lines may be missing from the history
    /// get their lines appended (with a log line), past the one the history already ends with.</summary>
    public static void Reconcile() => AppendPastHistory(reconciling: true);

    /// <summary>During a run, once a payout's write that had failed has reached the disk: its lines follow it into
    /// the history now rather than with the next payout.</summary>
    public static void AppendStored()
    {
        if (open is null) AppendPastHistory(reconciling: false);
    }

    static void AppendPastHistory(bool reconciling)
    {
        var lines = Pending();
        if (lines.Count == 0 || GameHistory.FilePath is null) return;
        int done = lines.LastIndexOf(GameHistory.LastLine() ?? "");
        AppendWaiting(lines.Skip(done + 1).ToList(), reconciling);
    }

    static void AppendWaiting(List<string> lines, bool reconciling)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            if (!GameRecordJson.TryParse(lines[i], out var game, out string? error))
            {
                Log.Warning("HISTORY: BO QUA VAN CHUA GHI HONG (" + LogText.Escape(error) + ")");
                continue;
            }
            if (!GameHistory.AppendLine(lines[i]))
            {
                SetPending(lines[i..]); // tried again by the next payout or launch
                if (GameHistory.FilePath is not null && UserProfile.Recorded is { } profile) ProfileNotices.For(profile).PostOnce(HistoryNotWritten);
                return;
            }
            if (reconciling)
                Log.Warning("HISTORY: DA GHI BU VAN " + game!.Time.ToString(GameRecordJson.TimeFormat, CultureInfo.InvariantCulture) +
                    " vao " + GameHistory.FilePath + " (its payout was stored before the last run ended, its line was not)");
        }
        AfterLinesAppended?.Invoke();
        PlayerPrefs.DeleteKey(PendingKey);
    }

    // The lines under the key: a JSON list of lines, oldest first (a lone line is read as a list of one).
    static List<string> Pending()
    {
        if (!PlayerPrefs.HasKey(PendingKey)) return [];
        string text = PlayerPrefs.GetString(PendingKey);
        if (!text.StartsWith('[')) return [text];
        try
        {
            return JsonSerializer.Deserialize(text, StoredRecordJson.Records.ListString) ?? [];
        }
        catch (JsonException e)
        {
            Log.Warning("HISTORY: BO QUA VAN CHUA GHI HONG (" + LogText.Escape(e.Message) + ")");
            return [];
        }
    }

    static void SetPending(List<string> lines)
    {
        if (lines.Count > MaxPendingLines)
        {
            Log.Warning("HISTORY: BO QUA " + (lines.Count - MaxPendingLines).ToString(CultureInfo.InvariantCulture) +
                " VAN CU CHUA GHI (more than " + MaxPendingLines.ToString(CultureInfo.InvariantCulture) + " lines waiting for the history file)");
            lines = lines[^MaxPendingLines..];
        }
        PlayerPrefs.SetString(PendingKey, JsonSerializer.Serialize(lines, StoredRecordJson.Records.ListString));
    }
}
