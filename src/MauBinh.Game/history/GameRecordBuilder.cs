using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Rules;

namespace MauBinh.Game.History;

/// <summary>Makes the record of a game that has just been paid out from its seats.</summary>
public static class GameRecordBuilder
{
    /// <summary>The record of the table's last game, stamped with the current time.</summary>
    public static GameRecord FromTable(MBGame game) =>
        FromSeats(MomentManager.Clock.GetUtcNow().UtcDateTime, game.MoneyBet, game.gameMode.ToString(),
            game.Players.Values.OfType<MBPLayer>().OrderBy(seat => seat.Id));

    /// <summary>A record of <paramref name="seats"/> as given (seat order), after their payout.</summary>
    public static GameRecord FromSeats(DateTime utc, long bet, string difficulty, IEnumerable<MBPLayer> seats) => new()
    {
        Time = DateTime.SpecifyKind(utc, DateTimeKind.Utc),
        Bet = bet,
        Difficulty = difficulty,
        Seats = seats.Select(Seat).ToArray(),
    };

    static SeatRecord Seat(MBPLayer seat) => new()
    {
        Nickname = seat.Nickname,
        Cards = Ids(seat.Cards),
        Branchs = seat.Branchs.Select(Ids).ToArray(),
        Special = seat.winAbsolute.ToString(),
        Fouled = seat.IsLung,
        Points = seat.Score,
        Coins = seat.moneyWin,
    };

    static int[] Ids(List<CardModel> cards) => cards.Select(card => card.getId()).ToArray();
}
