using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;
using MauBinh.Tools;
using Xunit.Abstractions;

namespace MauBinh.Tests.Profile;

/// <summary>
/// Kills a game that plays at the table, right after a payout or at random moments, and checks after
/// every restart that the stored balance is the starting balance plus the human's coins of every game
/// in the history: a game is in both or in neither.
/// </summary>
public sealed class PayoutKillTests(ITestOutputHelper output) : IDisposable
{
    // Enough that no run of games uses it up, so no video pays coins outside the history.
    const long Start = 1_000_000_000;

    readonly string folder = GameProcess.TempDir("payout-kill");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    sealed record State(long Stored, long Played, int Games, bool Pending, IReadOnlyList<string> Warnings);

    // A launch in this process: the start-up reconciles, then the store and the history are read.
    State Launch() => InProcessGame.Run(() =>
    {
        using var log = new LogCapture();
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = folder, ConsoleLog = false, Art = false });
        var games = GameHistory.ReadAll().ToList();
        return new State(root.Profile.getMoney(), games.Sum(g => g.Human!.Coins), games.Count,
            PlayerPrefs.HasKey(PayoutJournal.PendingKey), log.Messages(LogLevel.Warning).ToList());
    });

    void GiveStartingBalance() => InProcessGame.Run(() =>
    {
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = folder, ConsoleLog = false, Art = false });
        root.Profile.setMoney(Start);
    });

    static bool PendingOnDisk(string folder) => PreferenceStore.Open(folder).HasKey(PayoutJournal.PendingKey);

    [Fact]
    public void A_kill_between_the_payout_and_the_history_append_is_made_good_at_the_next_launch()
    {
        GiveStartingBalance();

        GameProcess.RunAndKill(["--table-stress", folder], 120_000, new Dictionary<string, string?> { [TableStress.KillAfterPayoutVariable] = "3" });

        // The third game's payout is stored with its line beside it; the history holds two games.
        Assert.True(PendingOnDisk(folder), "the payout's line was not stored with it");
        Assert.Equal(2, File.ReadAllLines(Path.Combine(folder, GameHistory.FileName)).Length);

        var after = Launch();
        Assert.Equal(3, after.Games);
        Assert.Equal(Start + after.Played, after.Stored);
        Assert.False(after.Pending);
        Assert.Single(after.Warnings, w => w.StartsWith("HISTORY: DA GHI BU VAN"));

        // A second launch finds nothing more to do.
        var again = Launch();
        Assert.Equal((3, after.Stored), (again.Games, again.Stored));
        Assert.DoesNotContain(again.Warnings, w => w.StartsWith("HISTORY"));
    }

    [Fact]
    public void Kills_at_any_moment_of_play_leave_the_balance_and_the_history_in_step()
    {
        const int Kills = 12;
        GiveStartingBalance();
        var random = new Random(4242);
        int reconciled = 0;
        State state = Launch();
        for (int kill = 1; kill <= Kills; kill++)
        {
            GameProcess.RunAndKill(["--table-stress", folder], 700 + random.Next(1500));
            bool pending = PendingOnDisk(folder);
            state = Launch();
            if (pending) reconciled++;
            Assert.True(Start + state.Played == state.Stored, $"kill {kill}: stored {state.Stored}, history says {Start + state.Played}");
            Assert.False(state.Pending);
        }
        output.WriteLine($"{Kills} kills, {state.Games} games in the history, {reconciled} payouts made good at the next launch");
    }

    [Fact]
    public async Task Two_copies_on_one_folder_leave_one_to_play_and_the_stored_coins_equal_to_the_history()
    {
        GiveStartingBalance();
        var copies = await Task.WhenAll(
            Task.Run(() => GameProcess.RunOrKill(["--table-stress", folder], 6_000)),
            Task.Run(() => GameProcess.RunOrKill(["--table-stress", folder], 6_000)));

        // One played until killed; the other said so and ended without writing.
        var refused = Assert.Single(copies, c => !c.Killed).Result;
        Assert.Equal(73, refused.ExitCode);
        Assert.Equal("MauBinh: the game is already running with the data folder " + folder + "; this copy ends", refused.Errors.Trim());
        Assert.Empty(refused.Output);

        var state = Launch();
        var games = GameHistory.ReadAll().ToList();
        Assert.True(games.Count > 0, "no game was played");
        Assert.Equal(Start + state.Played, state.Stored);
        for (int i = 1; i < games.Count; i++)
            Assert.True(games[i].Balance == games[i - 1].Balance + games[i].Human!.Coins, $"the balance chain breaks at game {i + 1}");
        Assert.Equal(state.Stored, games[^1].Balance);
        output.WriteLine($"{games.Count} games in 6 s by the copy that played");
    }
}
