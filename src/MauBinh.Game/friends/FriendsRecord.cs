using MauBinh.Friends;
using MauBinh.Game.History;

namespace MauBinh.Game.Friends;

/// <summary>A friends' game's result as a game record (the history's and the simulator's line format).</summary>
public static class FriendsRecord
{
    /// <summary>The game id a player's records keep: the table's and the game's number, so a game is paid once.</summary>
    public static string GameId(string tableId, int game) => tableId + "#" + game;

    /// <summary>The record in table order (seat 0 first) with every seat's coins as settled: the same in every player's copy.</summary>
    public static GameRecord Of(GameResult result, string difficulty, DateTime utc) => new()
    {
        Time = DateTime.SpecifyKind(utc, DateTimeKind.Utc),
        Bet = result.Bet,
        Difficulty = difficulty,
        Seats = result.Seats.Select((seat, i) => new SeatRecord
        {
            Nickname = seat.Name,
            Cards = seat.Cards,
            Branchs = seat.Rows,
            Special = result.Settlement.Seats[i].Special.ToString(),
            Fouled = result.Settlement.Seats[i].Fouled,
            Points = seat.Points,
            Coins = seat.Coins,
        }).ToArray(),
        Deal = result.Deal,
        Friends = true,
    };

    /// <summary>The record as one player's history keeps it: its own seat first (as the offline table's human), its coins as moved.</summary>
    public static GameRecord ForPlayer(GameRecord record, int seat, long moved, long balance, string gameId)
    {
        var seats = record.Seats.ToArray();
        var mine = seats[seat] with { Coins = moved };
        var ordered = new[] { mine }.Concat(seats.Where((_, i) => i != seat)).ToArray();
        return record with { Seats = ordered, Balance = balance, Game = gameId };
    }
}
