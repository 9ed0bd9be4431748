using MauBinh.Game.Profile;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.History;

/// <summary>
/// Keeps the stored balance and the history in step across a kill. The table pays a game inside
/// <see cref="Begin"/>: the preference writes of the payout are held back, the game's history line is put
/// beside them under <see cref="PendingKey"/>, and all of it reaches the disk in one write; only then is
/// the line appended to the history and the key removed. A kill before that write leaves neither; a kill
/// after it leaves the line under the key, and the next launch (<see cref="Reconcile"/>) appends it unless
/// the history already ends with it. One payout at a time, on the main thread.
/// </summary>
public sealed class PayoutJournal : IDisposable
{
    public const string PendingKey = "HISTORY_PENDING";

    static PayoutJournal? open;

    readonly IDisposable deferral;
    GameRecord? record;
    bool closed;

    PayoutJournal() => deferral = PlayerPrefs.Current.DeferWrites();

    /// <summary>Fault seam for the kill test: runs once the payout and its line are on disk, before the append.</summary>
    public static Action? AfterBalanceStored { get; set; }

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
            journal.record = game;
            PlayerPrefs.SetString(PendingKey, GameRecordJson.ToLine(game));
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
        if (record is null) return;
        AfterBalanceStored?.Invoke();
        if (GameHistory.Append(record)) PlayerPrefs.DeleteKey(PendingKey);
    }

    /// <summary>At launch: a game whose payout was stored while its line may be missing from the history
    /// gets its line appended (with a log line) unless the history already ends with it.</summary>
    public static void Reconcile()
    {
        if (!PlayerPrefs.HasKey(PendingKey) || GameHistory.FilePath is not { } path) return;
        string line = PlayerPrefs.GetString(PendingKey);
        if (GameHistory.LastLine() == line)
        {
            PlayerPrefs.DeleteKey(PendingKey);
            return;
        }
        if (!GameRecordJson.TryParse(line, out var game, out string? error))
        {
            Log.Warning("HISTORY: BO QUA VAN CHUA GHI HONG (" + LogText.Escape(error) + ")");
            PlayerPrefs.DeleteKey(PendingKey);
            return;
        }
        if (!GameHistory.AppendLine(line)) return; // tried again at the next launch
        Log.Warning("HISTORY: DA GHI BU VAN " + game!.Time.ToString(GameRecordJson.TimeFormat, System.Globalization.CultureInfo.InvariantCulture) +
            " vao " + path + " (its payout was stored before the last run ended, its line was not)");
        PlayerPrefs.DeleteKey(PendingKey);
    }
}
