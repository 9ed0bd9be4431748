using System.Diagnostics;
using System.Globalization;
using MauBinh.Game.Boot;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Tools;

/// <summary>
/// soak --games N [--seed S] [--bet B]: plays N games in a row at the real table scene on the virtual
/// clock, leaving for the lobby and coming back every ten games, and prints what is alive after game
/// 10 and game N. Exits 1 when a live count grew between the two.
/// </summary>
public static class Soak
{
    public const int FirstSample = 10;
    const int GamesPerVisit = 10;

    public static int Run(SoakOptions options)
    {
        string data = Directory.CreateTempSubdirectory("maubinh-soak").FullName;
        try
        {
            var clock = Stopwatch.StartNew();
            var samples = Play(options.Games, data, options.Seed, options.Bet, Console.WriteLine);
            var grown = Grown(samples[0], samples[^1]).ToList();
            var (first, last) = (samples[0], samples[^1]);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "from game {0} to game {1}: resident memory {2:+0.0;-0.0} %, managed heap {3:+0.0;-0.0} %; {4:F1} s",
                first.Game, last.Game, Change(first.ResidentBytes, last.ResidentBytes), Change(first.HeapBytes, last.HeapBytes),
                clock.Elapsed.TotalSeconds));
            Console.WriteLine(grown.Count == 0 ? "no live count grew" : "grew: " + string.Join(", ", grown));
            return grown.Count == 0 ? 0 : 1;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine("soak: " + e.Message);
            return 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Plays the games with a fresh profile in <paramref name="dataFolder"/>; samples after game 10 and the last.</summary>
    public static IReadOnlyList<SoakSample> Play(int games, string dataFolder, int? seed = null, long bet = 1000, Action<string>? report = null)
    {
        if (games < FirstSample) throw new ArgumentOutOfRangeException(nameof(games), "at least " + FirstSample + " games");
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = dataFolder, Seed = seed, ConsoleLog = false });
        var host = root.Host!;
        root.Enter(GameScenes.Home);
        host.RunSeconds(1);

        var table = new SoakTable(host, bet);
        var samples = new List<SoakSample>(2);
        try
        {
            for (int played = 0; played < games;)
            {
                table.Enter();
                for (int i = 0; i < GamesPerVisit && played < games; i++)
                {
                    table.PlayOne();
                    played++;
                    if (played != FirstSample && played != games) continue;
                    var sample = Sample(played);
                    samples.Add(sample);
                    report?.Invoke(sample.ToString());
                }
                table.Leave();
            }
            host.Engine.Quit();
        }
        finally
        {
            Log.CloseFile();
        }
        return samples;
    }

    static double Change(long before, long after) => before == 0 ? 0 : 100.0 * (after - before) / before;

    /// <summary>The counts that are higher in <paramref name="after"/>, as "name +n".</summary>
    public static IEnumerable<string> Grown(SoakSample before, SoakSample after) =>
        before.Counts.Zip(after.Counts)
            .Where(p => p.Second.Count > p.First.Count)
            .Select(p => p.First.Name + " +" + (p.Second.Count - p.First.Count).ToString(CultureInfo.InvariantCulture));

    static SoakSample Sample(int game)
    {
        // An aggressive collection also gives back the memory the collector keeps in reserve, so that
        // what remains resident is what the game holds.
        for (int i = 0; i < 2; i++)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
        }
        using var process = Process.GetCurrentProcess();
        var engine = Engine.Current;
        return new SoakSample(game, process.WorkingSet64, GC.GetTotalMemory(false), engine.Objects.LiveGameObjects,
            engine.Objects.LiveComponents, engine.Tweens.Count, engine.Coroutines.Count, engine.Delays.Count);
    }
}
