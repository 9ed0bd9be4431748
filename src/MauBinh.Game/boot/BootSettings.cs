using MauBinh.Platform.Localization;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Boot;

/// <summary>How a run of the game starts. The defaults are a player's run; tests and tools change a few.</summary>
public sealed record BootSettings
{
    /// <summary>Data folder given on the command line (null: the per-user default, or none with <see cref="Store"/>).</summary>
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>Write the log to the console as well as to the log file.</summary>
    public bool ConsoleLog { get; init; } = true;
    /// <summary>A preference store to use instead of the data folder's (tests: an in-memory one).</summary>
    public PreferenceStore? Store { get; init; }
    /// <summary>The calendar clock of the daily reward (null: the system's).</summary>
    public TimeProvider? Clock { get; init; }
    /// <summary>Paint the art and synthesise the sounds; without them the templates still exist (tests).</summary>
    public bool Art { get; init; } = true;
    /// <summary>Load the profile and place the run-long objects (false: an engine with the content and scenes
    /// only, for tests of single pieces that place what they need).</summary>
    public bool RunLong { get; init; } = true;
    /// <summary>The ad facade's test mode (its status lines on screen).</summary>
    public bool TestAds { get; init; }
    /// <summary>Where addresses are opened (null: the system's opener).</summary>
    public Action<string>? UrlOpener { get; init; }
    /// <summary>The run's language (--lang), not stored; null: the stored choice, Vietnamese when none.</summary>
    public Language? Language { get; init; }
    /// <summary>Registers scenes of the caller's own after the game's (the executable's showcase).</summary>
    public Action? ExtraScenes { get; init; }

    /// <summary>A tool's run that keeps nothing: in-memory store, quiet console, no art.</summary>
    public static BootSettings ForTool(int? seed) => new()
    {
        Store = PreferenceStore.InMemory(),
        Seed = seed,
        ConsoleLog = false,
        Art = false,
    };

    /// <summary>A test run: as a tool's, with a fixed seed and, when given, a store and a calendar clock.</summary>
    public static BootSettings ForTests(PreferenceStore? store = null, TimeProvider? clock = null, int seed = 1) =>
        ForTool(seed) with { Store = store ?? PreferenceStore.InMemory(), Clock = clock };
}
