using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>
/// Four seats and a settlement on the running engine (the root's headless one), reused from game to game. A game deals from a
/// fresh deck, arranges every seat, settles as the reveal does (without its pauses) and pays out.
/// </summary>
public sealed class HeadlessTable
{
    public const int Seats = 4;
    static readonly string[] Names = ["Player One", "Player Two", "Player Three", "Player Four"];

    readonly Dictionary<int, IPlayer> map = new();
    readonly int? randomSplitSeat;
    readonly Random? suggestions;
    readonly long[] moneyBefore = new long[Seats];
    readonly List<List<CardModel>>[] arranged = new List<List<CardModel>>[Seats];

    /// <param name="suggestions">When given, the computer seats (1 to 3) arrange with the suggestion, its deals drawn from this generator.</param>
    public HeadlessTable(long bet, int? randomSplitSeat, Random? suggestions = null)
    {
        this.randomSplitSeat = randomSplitSeat;
        this.suggestions = suggestions;
        for (int id = 0; id < Seats; id++)
        {
            var seat = new GameObject(Names[id]).AddComponent<MBPLayer>();
            seat.JoinGame(id, Names[id], 0, id + 1, id, id == 0, true);
            Players[id] = seat;
            map[id] = seat;
        }
        Logic = new MBLogic(new TableSession(new TableEntry(bet)));
    }

    public MBLogic Logic { get; }
    public MBPLayer[] Players { get; } = new MBPLayer[Seats];
    /// <summary>Each seat's coins moved by the last game.</summary>
    public long[] CoinsMoved { get; } = new long[Seats];

    public SettlementRecord Play()
    {
        var desk = new MBDesk();
        for (int id = 0; id < Seats; id++)
        {
            var seat = Players[id];
            seat.StartGame();
            seat.SetCards(desk.ShiftCards<CardModel>(13)!);
        }
        Logic.StartGame(map);
        for (int id = 0; id < Seats; id++)
        {
            var seat = Players[id];
            if (id == randomSplitSeat) arranged[id] = RandomSplit(seat.Cards);
            else if (suggestions is null || id == 0)
            {
                seat.ArrangeAsComputer();
                arranged[id] = seat.Branchs;
            }
            else arranged[id] = null!;
        }
        if (suggestions is not null)
        {
            // The three suggestions at once, each with a generator seeded in seat order.
            int[] seeds = Enumerable.Range(0, Seats).Select(_ => suggestions.Next()).ToArray();
            Parallel.For(1, Seats, id => arranged[id] ??= Suggestion.For(Players[id].Cards, new Random(seeds[id])).Branchs);
        }
        for (int id = 0; id < Seats; id++) Players[id].Branchs = arranged[id];
        for (int id = 0; id < Seats; id++) moneyBefore[id] = Players[id].Money;
        var record = InstantSettlement.Settle(Logic, payout: () => GamePayout.PaySeats(Players, Logic.Session));
        for (int id = 0; id < Seats; id++) CoinsMoved[id] = Players[id].Money - moneyBefore[id];
        return record;
    }

    /// <summary>A uniformly random 5/5/3 split of the thirteen cards.</summary>
    static List<List<CardModel>> RandomSplit(List<CardModel> cards)
    {
        var shuffled = new List<CardModel>(cards);
        for (int i = shuffled.Count - 1; i > 0; i--)
        {
            int j = Rng.Range(0, i + 1);
            (shuffled[i], shuffled[j]) = (shuffled[j], shuffled[i]);
        }
        return [shuffled.GetRange(0, 5), shuffled.GetRange(5, 5), shuffled.GetRange(10, 3)];
    }
}
