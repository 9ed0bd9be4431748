using BenchmarkDotNet.Attributes;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;

namespace MauBinh.Bench.History;

/// <summary>
/// What the history dialog reads when it opens (the newest fifty games from the end of the file), over a
/// file of good games buried under megabytes of damaged lines; and the whole-file stream behind statistics.
/// </summary>
[MemoryDiagnoser]
public class HistoryTailBenchmarks
{
    const string Game = "{\"time\":\"2025-03-01T20:00:00Z\",\"bet\":1000,\"difficulty\":\"Medium\",\"seats\":[]}";

    [Params(3, 100)]
    public int DamagedMegabytes;

    string file = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        file = Path.Combine(Directory.CreateTempSubdirectory("maubinh-bench-history").FullName, GameHistory.FileName);
        using var writer = new StreamWriter(file);
        for (int i = 0; i < 60; i++) writer.WriteLine(Game);
        string[] damage = ["{\"time\":\"2025-03-01T21:00:00Z\",\"bet\":1000,\"difficulty\":\"Ea", "\u0001\u0002 stray bytes", "{\"bet\":\"x\"}"];
        long written = 0;
        for (int n = 0; written < (long)DamagedMegabytes << 20; n++)
        {
            string line = damage[n % damage.Length];
            writer.WriteLine(line);
            written += line.Length + 1;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);

    [Benchmark]
    public int DialogTail() => HistoryReader.ReadTail(file, GameHistory.DialogGames).Count;

    [Benchmark]
    public int WholeStream() => HistoryReader.ReadAll(file).Count();
}
