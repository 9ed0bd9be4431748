using MauBinh.Game.History;
using MauBinh.Game.Resume;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Table;

/// <summary>
/// The one payout of a settled game: every seat is paid its settlement line's coins (none at a practice
/// table), and the game's id is marked paid, in one stored write with whatever the payout records beside it
/// (the history line, <see cref="PayoutJournal"/>). A game whose id is already marked paid is not paid again.
/// </summary>
public static class GamePayout
{
    /// <summary>Pays the game <paramref name="gameId"/> at <paramref name="session"/>'s table; false (nothing moves)
    /// when it was paid already. <paramref name="recorded"/> runs inside the payout's write.</summary>
    public static bool Pay(IEnumerable<MBPLayer> seats, TableSession session, string gameId, Action? recorded = null)
    {
        if (IsPaid(gameId))
        {
            Log.Warning("PAYOUT: game " + gameId + " was paid already; nothing moves");
            return false;
        }
        using (PayoutJournal.Begin())
        {
            PaySeats(seats, session);
            if (gameId.Length > 0) PlayerPrefs.SetString(GameInPlayKeeper.PaidKey, gameId);
            recorded?.Invoke();
        }
        return true;
    }

    /// <summary>Moves each seat's coins by its settlement line (at a practice table, none), without storing anything
    /// beside them: the simulator's tables, whose games have no id.</summary>
    public static void PaySeats(IEnumerable<MBPLayer> seats, TableSession session)
    {
        foreach (var seat in seats)
        {
            if (session.Practice) seat.moneyWin = 0; // practice: the result as usual, no coins move
            else seat.PaySettlement();
        }
    }

    /// <summary>The game with this id has been paid (its id is the last one marked paid).</summary>
    public static bool IsPaid(string gameId) =>
        gameId.Length > 0 && PlayerPrefs.HasKey(GameInPlayKeeper.PaidKey) && PlayerPrefs.GetString(GameInPlayKeeper.PaidKey) == gameId;
}
