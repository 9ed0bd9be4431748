using MauBinh.Game.Coach;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Rules;

namespace MauBinh.Game.History;

/// <summary>Makes the record of a game that has just been paid out from its seats and its settlement.</summary>
public static class GameRecordBuilder
{
    /// <summary>The record of the table's last game, stamped with the current time, with the human's best split and balance.</summary>
    public static GameRecord FromTable(MBGame game)
    {
        var record = FromSeats(MomentManager.Clock.GetUtcNow().UtcDateTime, game.LastSettlement?.Bet ?? game.Session.Bet, game.gameMode.ToString(),
            game.Players.Values.OfType<MBPLayer>().OrderBy(seat => seat.Id));
        return record with
        {
            Seats = record.Seats.Select((seat, i) => i == 0 ? seat with { Best = Record(game.HumanBestSplit) } : seat).ToArray(),
            Balance = game.Players.GetValueOrDefault(0)?.Money,
            Game = game.GameId,
            Deal = game.DealNumber > 0 ? game.DealNumber : null,
            Practice = game.IsPractice,
        };
    }

    /// <summary>
    /// A record of <paramref name="seats"/> as given (seat order), after their payout; the seat at index
    /// <paramref name="coachSeat"/>, if any, also gets its best split.
    /// </summary>
    public static GameRecord FromSeats(DateTime utc, long bet, string difficulty, IEnumerable<MBPLayer> seats, int? coachSeat = null)
    {
        var all = seats.ToList();
        return new()
        {
            Time = DateTime.SpecifyKind(utc, DateTimeKind.Utc),
            Bet = bet,
            Difficulty = difficulty,
            Seats = all.Select((seat, i) => Seat(seat, i == coachSeat ? Best(seat, all) : null)).ToArray(),
        };
    }

    /// <summary>The seat's best split against the others as played, as a record; none without full hands.</summary>
    public static SplitRecord? Best(MBPLayer seat, IEnumerable<MBPLayer> seats) => Record(SeatBestSplit.For(seat, seats));

    static SplitRecord? Record(SplitChoice? best) =>
        best is null ? null : new SplitRecord(best.Branchs.Select(Ids).ToArray(), (int)best.Points);

    // What the seat was dealt and how it arranged; what the settlement made of it.
    static SeatRecord Seat(MBPLayer seat, SplitRecord? best) => new()
    {
        Nickname = seat.Nickname,
        Cards = Ids(seat.Cards),
        Branchs = seat.Branchs.Select(Ids).ToArray(),
        Special = (seat.Settled?.Special ?? MBRule.MBWinAbsolute.KHONGANTRANG).ToString(),
        Fouled = seat.Settled?.Fouled ?? false,
        Points = seat.Settled?.Points ?? 0,
        // What moved: a human loss larger than the balance stops at 0.
        Coins = seat.moneyWin,
        Best = best,
    };

    static int[] Ids(List<CardModel> cards) => cards.Select(card => card.getId()).ToArray();
}
