using System.Diagnostics;
using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Json;
using MauBinh.Platform.Storage;
using Xunit.Abstractions;

namespace MauBinh.Tests.Profile;

/// <summary>
/// Kills a game process that keeps adding coins, again and again, and checks after every kill that the
/// stored record still reads and holds a balance that a finished write produced.
/// </summary>
public sealed class ProfileCrashTests(ITestOutputHelper output)
{
    const int Kills = 60;
    const int MaxDelayMs = 600;

    [Fact]
    public void A_killed_game_leaves_a_readable_record_with_a_balance_it_finished_writing()
    {
        const int seed = 1709;
        var random = new Random(seed);
        string folder = Path.Combine(Path.GetTempPath(), "maubinh-crash-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        long? stored = null;
        int balancesSeen = 0, killedBeforeFirstBalance = 0;
        try
        {
            for (int kill = 1; kill <= Kills; kill++)
            {
                string context = $"seed {seed}, kill {kill}";
                List<long> printed = RunAndKill(folder, random.Next(MaxDelayMs));
                balancesSeen += printed.Count;
                if (printed.Count == 0) killedBeforeFirstBalance++;

                long? money = ReadStoredMoney(folder, context);
                if (money is null)
                {
                    // Only possible before the very first record was written.
                    Assert.True(stored is null && printed.Count == 0, context + ": the record disappeared");
                    continue;
                }

                // What a finished write may have left: the balance at launch, any printed balance, or the
                // one written just before the kill and not yet printed.
                var possible = new HashSet<long>(printed) { stored ?? GameDefine.MONEY_DEFAULT };
                if (printed.Count > 0) possible.Add(printed[^1] + 1);
                Assert.True(possible.Contains(money.Value), $"{context}: stored {money} is no balance a write finished");
                stored = money;
            }

            Assert.Empty(Directory.GetFiles(folder, "profile-unreadable-*"));
            Assert.Empty(Directory.GetFiles(folder, PreferenceStore.FileName + ".bad-*"));
            output.WriteLine($"{Kills} kills ({killedBeforeFirstBalance} before the first balance), {balancesSeen} balances printed, " +
                $"final balance {stored}, {clock.Elapsed.TotalSeconds:F1} s, seed {seed}");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Runs the game's stress mode, kills it after the delay, returns the balances it printed in full.</summary>
    static List<long> RunAndKill(string folder, int delayMs) =>
        GameProcess.RunAndKill(["--profile-stress", folder], delayMs)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => long.Parse(line.Trim(), CultureInfo.InvariantCulture)).ToList();

    static long? ReadStoredMoney(string folder, string context)
    {
        string file = Path.Combine(folder, PreferenceStore.FileName);
        if (!File.Exists(file)) return null;
        var store = PreferenceStore.Open(folder);
        Assert.True(store.HasKey(GameDefine.USER_PROFILE), context + ": the preference file lost the record");
        var record = JsonMapper.FromJson<UserModel>(store.GetString(GameDefine.USER_PROFILE));
        Assert.NotNull(record.userDaily);
        return record.money;
    }
}
