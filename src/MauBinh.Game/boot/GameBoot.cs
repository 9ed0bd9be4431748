using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Boot;

/// <summary>The process-wide pieces the root sets up: the data folder in use, the rules log, the random generator.</summary>
public static class GameBoot
{
    /// <summary>The data folder of the current run ("" when its store is in memory).</summary>
    public static string DataFolderPath { get; internal set; } = "";

    /// <summary>The rules engine logs through the game's log, as plain texts.</summary>
    public static void WireRulesLog() => RuleLog.Sink = static (level, message) => Log.Write(level switch
    {
        RuleLogLevel.Warning => LogLevel.Warning,
        RuleLogLevel.Error => LogLevel.Error,
        _ => LogLevel.Info,
    }, message);

    /// <summary>One generator for the deck and the engine; seeded for reproducible runs.</summary>
    public static void SeedRandom(int? seed)
    {
        var random = seed is { } s ? new Random(s) : Random.Shared;
        Rng.Source = random;
        GameDesk.Random = random;
    }
}
