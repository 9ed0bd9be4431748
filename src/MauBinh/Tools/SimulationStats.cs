using MauBinh.Game.Table;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>Running totals over simulated games.</summary>
public sealed class SimulationStats
{
    public int Games { get; private set; }
    public long[] Fouls { get; } = new long[HeadlessTable.Seats];
    public long[] Points { get; } = new long[HeadlessTable.Seats];
    public long[] Coins { get; } = new long[HeadlessTable.Seats];
    public Dictionary<MBRule.MBWinAbsolute, long> SpecialHands { get; } = new();
    public long Scoops { get; private set; }
    /// <summary>Games in which the points moved times the bet differ from the coins moved.</summary>
    public long CoinMismatches { get; private set; }
    /// <summary>Games whose points do not add up to zero (ace scores need not balance).</summary>
    public long UnbalancedGames { get; private set; }

    public void Add(HeadlessTable table)
    {
        Games++;
        var logic = table.Logic;
        var record = logic.Record!;
        foreach (int seat in record.Fouled) Fouls[logic.Seats[seat].Id]++;
        foreach (int seat in record.Specials)
        {
            var hand = record.Seats[seat].Special;
            SpecialHands[hand] = SpecialHands.GetValueOrDefault(hand) + 1;
        }
        Scoops += record.Scoops.Count;

        long points = 0, pointCoins = 0, coins = 0;
        for (int id = 0; id < HeadlessTable.Seats; id++)
        {
            int score = table.Players[id].Score;
            Points[id] += score;
            Coins[id] += table.CoinsMoved[id];
            points += score;
            pointCoins += score * logic.Session.Bet;
            coins += table.CoinsMoved[id];
        }
        if (pointCoins != coins) CoinMismatches++;
        if (points != 0) UnbalancedGames++;
    }
}
