using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;
using MauBinh.Rules;

namespace MauBinh.Game.Boot;

/// <summary>
/// Start-up of the game, in the window and headless alike: data folder, log file, preference store,
/// the rules engine's log, the random generator.
/// </summary>
public static class GameBoot
{
    /// <summary>The data folder in use after <see cref="Start"/>.</summary>
    public static string DataFolderPath { get; private set; } = "";

    public static void Start(BootSettings settings)
    {
        Application.ResetForNewRun();
        Log.ConsoleEnabled = settings.ConsoleLog;
        DataFolderPath = DataFolder.Ensure(settings.DataDir);
        Log.OpenFile(Path.Combine(DataFolderPath, Log.FileName));
        PlayerPrefs.Use(PreferenceStore.Open(DataFolderPath));
        WireRulesLog();
        SeedRandom(settings.Seed);
    }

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
