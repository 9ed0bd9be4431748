using System.Diagnostics;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Resume;
using MauBinh.Platform.Storage;
using Xunit.Abstractions;

namespace MauBinh.Tests.Resume;

/// <summary>
/// Kills (SIGKILL) games that play at the table at random moments, a launch after every kill: the stored coins are
/// always the start plus the history, no game is in the history twice, and every game the player was dealt is
/// in the history or offered back. Lanes of kills run side by side, each in a folder of its own; the launches
/// that check take turns.
/// </summary>
public sealed class GameInPlayKillTests(ITestOutputHelper output) : IDisposable
{
    // Enough that no run of games uses it up, so no video pays coins outside the history.
    const long Start = 1_000_000_000;
    const int Lanes = 5, KillsPerLane = 40;

    readonly List<string> folders = Enumerable.Range(0, Lanes).Select(lane => GameProcess.TempDir("in-play-kill-" + lane)).ToList();

    public void Dispose()
    {
        foreach (string folder in folders)
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    sealed record State(long Stored, long Played, IReadOnlyList<string?> Games, string? Offered);

    // A launch in this process: the start-up reconciles, settles or offers back, then the store and the history are read.
    State Launch(string folder)
    {
        return InProcessGame.Run(() =>
        {
            using var root = GameRoot.StartHeadless(new BootSettings { DataDir = folder, ConsoleLog = false, Art = false });
            var games = GameHistory.ReadAll().ToList();
            Assert.False(PlayerPrefs.HasKey(PayoutJournal.PendingKey));
            return new State(root.Profile.getMoney(), games.Sum(g => g.Human!.Coins), games.Select(g => g.Game).ToList(), ResumeOffer.Current?.Held?.Id);
        });
    }

    [SkippableFact]
    public void Kills_at_random_moments_lose_no_game_and_pay_none_twice()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "kills are sent with the C library's kill");
        var clock = Stopwatch.StartNew();
        var counts = new (int Offered, int Games)[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            string folder = folders[lane];
            InProcessGame.Run(() =>
            {
                using var root = GameRoot.StartHeadless(new BootSettings { DataDir = folder, ConsoleLog = false, Art = false });
                root.Profile.setMoney(Start);
            });
            var random = new Random(2300 + lane);
            var dealt = new HashSet<string>();
            for (int kill = 1; kill <= KillsPerLane; kill++)
            {
                using (var child = new ChildGame(["--table-stress", folder]))
                {
                    Thread.Sleep(100 + random.Next(1200));
                    child.Signal(ChildGame.SIGKILL);
                    child.WaitForExit();
                    foreach (string line in child.Lines)
                        if (line.StartsWith("dealt ", StringComparison.Ordinal) || line.StartsWith("resumed ", StringComparison.Ordinal)) dealt.Add(line[(line.IndexOf(' ') + 1)..]);
                }
                var state = Launch(folder);
                string at = $"lane {lane}, kill {kill}";
                Assert.True(Start + state.Played == state.Stored, $"{at}: stored {state.Stored}, the history says {Start + state.Played}");
                Assert.True(state.Games.Count == state.Games.Distinct().Count(), at + ": a game is in the history twice");
                var lost = dealt.Where(id => !state.Games.Contains(id) && id != state.Offered).ToList();
                Assert.True(lost.Count == 0, $"{at}: dealt and neither recorded nor offered back: {string.Join(", ", lost)}");
                if (state.Offered is not null) counts[lane].Offered++;
                counts[lane].Games = state.Games.Count;
            }
        });
        output.WriteLine($"{Lanes * KillsPerLane} kills in {clock.Elapsed.TotalSeconds:F0} s; {counts.Sum(c => c.Games)} games in the histories, " +
            $"{counts.Sum(c => c.Offered)} launches found a game to offer back");
    }
}
