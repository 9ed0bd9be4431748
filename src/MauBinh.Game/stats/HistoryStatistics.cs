using MauBinh.Game.History;
using MauBinh.Rules;

namespace MauBinh.Game.Stats;

/// <summary>
/// The human's long-run figures, gathered one game at a time (oldest first) so a history of any length
/// is read once with bounded memory. A game is won with positive points and lost with negative points.
/// </summary>
public sealed class HistoryStatistics
{
    /// <summary>How many of the latest games the charts show.</summary>
    public const int ChartGames = 100;

    readonly Queue<(int Points, long Coins, long? Balance)> latest = new(ChartGames + 1);
    readonly Dictionary<MBRule.MBWinAbsolute, int> specialHands = new();
    int winningRun, losingRun;
    long pointsTotal, chiLeftTotal;

    public int Games { get; private set; }
    /// <summary>Practice games (deals played again), not counted in any other figure.</summary>
    public int PracticeGames { get; private set; }
    public int Wins { get; private set; }
    public long CoinsWon { get; private set; }
    /// <summary>Coins lost over all games, as a positive amount.</summary>
    public long CoinsLost { get; private set; }
    /// <summary>The game that won the most coins (none until one is won): its coins and points.</summary>
    public (long Coins, int Points)? BiggestWin { get; private set; }
    /// <summary>The game that lost the most coins (none until one is lost): its coins (negative) and points.</summary>
    public (long Coins, int Points)? BiggestLoss { get; private set; }
    public int LongestWinningRun { get; private set; }
    public int LongestLosingRun { get; private set; }
    public int Fouls { get; private set; }
    /// <summary>Games whose line keeps the human's best split.</summary>
    public int GamesWithBestSplit { get; private set; }

    /// <summary>Mean points per game; 0 before the first game.</summary>
    public double PointsPerGame => Games == 0 ? 0 : (double)pointsTotal / Games;

    /// <summary>Mean points the best split would have added, over the games that keep it; none without such games.</summary>
    public double? ChiLeftPerGame => GamesWithBestSplit == 0 ? null : (double)chiLeftTotal / GamesWithBestSplit;

    /// <summary>Special hands held, by kind, in the order of the kinds.</summary>
    public IReadOnlyList<(MBRule.MBWinAbsolute Kind, int Count)> SpecialHands =>
        specialHands.OrderBy(e => e.Key).Select(e => (e.Key, e.Value)).ToArray();

    /// <summary>Points of each of the latest games, oldest first.</summary>
    public IReadOnlyList<int> LatestPoints => latest.Select(g => g.Points).ToArray();

    /// <summary>
    /// The human's balance after each of the latest games, oldest first. Lines that do not keep it are
    /// worked back from the next game's balance and coins; when the newest does not keep it either, the
    /// count starts from <paramref name="currentBalance"/> (or 0 when unknown).
    /// </summary>
    public IReadOnlyList<long> LatestBalances(long? currentBalance)
    {
        var games = latest.ToArray();
        var balances = new long[games.Length];
        for (int i = games.Length - 1; i >= 0; i--)
        {
            balances[i] = games[i].Balance
                ?? (i == games.Length - 1
                    ? currentBalance ?? games.Aggregate(0L, (sum, g) => Sum(sum, g.Coins))
                    : Sum(balances[i + 1], -(Int128)games[i + 1].Coins));
        }
        return balances;
    }

    /// <summary>
    /// For each of the latest games, the coins that came in since the game before it from outside the games (rewarded
    /// videos, the daily reward): what the balance rose by beyond that game's own coins. 0 for the oldest and where
    /// nothing came in.
    /// </summary>
    public IReadOnlyList<long> LatestTopUps(long? currentBalance)
    {
        var games = latest.ToArray();
        var balances = LatestBalances(currentBalance);
        var topUps = new long[games.Length];
        for (int i = 1; i < games.Length; i++) topUps[i] = Math.Max(0, balances[i] - games[i].Coins - balances[i - 1]);
        return topUps;
    }

    /// <summary>The figures of <paramref name="games"/>, oldest first.</summary>
    public static HistoryStatistics Of(IEnumerable<GameRecord> games)
    {
        var statistics = new HistoryStatistics();
        foreach (var game in games) statistics.Add(game);
        return statistics;
    }

    /// <summary>Counts one more game; a record without seats, or of a practice game (kept apart), is passed over.</summary>
    public void Add(GameRecord game)
    {
        if (game.Human is not { } human) return;
        if (game.Practice)
        {
            PracticeGames++;
            return;
        }
        Games++;
        pointsTotal += human.Points;
        if (human.Points > 0) Wins++;
        // Lines from the file may hold any coins: the sums stop at the largest amount instead of wrapping.
        if (human.Coins > 0) CoinsWon = Sum(CoinsWon, human.Coins);
        else CoinsLost = Sum(CoinsLost, -(Int128)human.Coins);
        if (human.Coins > 0 && (BiggestWin is not { } win || human.Coins > win.Coins)) BiggestWin = (human.Coins, human.Points);
        if (human.Coins < 0 && (BiggestLoss is not { } loss || human.Coins < loss.Coins)) BiggestLoss = (human.Coins, human.Points);
        CountRuns(human.Points);
        if (human.Fouled) Fouls++;
        if (Enum.TryParse<MBRule.MBWinAbsolute>(human.Special, out var special) && Enum.IsDefined(special)
            && special != MBRule.MBWinAbsolute.KHONGANTRANG)
            specialHands[special] = specialHands.GetValueOrDefault(special) + 1;
        if (human.Best is { } best)
        {
            GamesWithBestSplit++;
            chiLeftTotal += Math.Max(0, best.Points - human.Points);
        }
        latest.Enqueue((human.Points, human.Coins, game.Balance));
        if (latest.Count > ChartGames) latest.Dequeue();
    }

    static long Sum(long a, Int128 b) => long.CreateSaturating(a + b);

    void CountRuns(int points)
    {
        winningRun = points > 0 ? winningRun + 1 : 0;
        losingRun = points < 0 ? losingRun + 1 : 0;
        LongestWinningRun = Math.Max(LongestWinningRun, winningRun);
        LongestLosingRun = Math.Max(LongestLosingRun, losingRun);
    }
}
