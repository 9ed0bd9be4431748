/*
 * Measures settlement and payout for 200 four-seat games per invocation, keeping dealing and
 * arranging out of the timing. Setup seats four players once, then prepares 800 hands with their
 * arrangements. SettleAndPay runs every game through those same seats, map and logic, so state
 * they keep carries over between games.
 */
using BenchmarkDotNet.Attributes;
using MauBinh.Bench.Rules;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Bench.Table;

/// <summary>
/// Settling one game of four seats as the reveal does (fouls, special hands, comparison, branch
/// payouts, scoops, aces) and paying out, on deals arranged beforehand by the computer arrangement.
/// </summary>
[MemoryDiagnoser]
public class SettlementBenchmarks
{
    const int Games = 200;

    readonly Dictionary<int, IPlayer> map = new();
    MBPLayer[] seats = [];
    List<CardModel>[] cards = [];
    List<List<CardModel>>[] arrangements = [];
    MBLogic logic = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _ = new HeadlessHost();
        // ToArray runs the lazy Select here, which also fills map as a side effect.
        seats = Enumerable.Range(0, 4).Select(id =>
        {
            var seat = new GameObject("Seat " + id).AddComponent<MBPLayer>();
            seat.JoinGame(id, "P" + id, 0, id + 1, id, id == 0, true);
            map[id] = seat;
            return seat;
        }).ToArray();
        // Each hand comes from its own shuffled deck, so two seats in one game may hold the same
        // card.
        cards = RandomHands.Deal(Games * 4, 13, seed: 21);
        arrangements = cards.Select(MBRule.AI).ToArray();
        logic = new MBLogic(1000, 60);
    }

    [Benchmark(OperationsPerInvoke = Games)]
    public long SettleAndPay()
    {
        long moved = 0;
        for (int game = 0; game < Games; game++)
        {
            for (int id = 0; id < 4; id++)
            {
                seats[id].StartGame();
                // Four consecutive hands make a game: game 2, seat 1 takes hand 9, and the
                // arrangement below must use the same index.
                seats[id].SetCards(cards[4 * game + id]);
            }
            logic.StartGame(map);
            for (int id = 0; id < 4; id++) seats[id].Branchs = arrangements[4 * game + id];
            InstantSettlement.Settle(logic);
            foreach (var seat in seats)
            {
                seat.PaySettlement();
                moved += seat.moneyWin;
            }
        }
        return moved;
    }
}
