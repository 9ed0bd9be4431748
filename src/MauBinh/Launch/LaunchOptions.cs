namespace MauBinh.Launch;

/// <summary>What the executable was asked to do, read from its command line.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public bool Headless { get; init; }
    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Run this many frames and print frame-time statistics.</summary>
    public int FrameStats { get; init; }
    /// <summary>Open the rules test bench instead of the lobby.</summary>
    public bool Bench { get; init; }
    /// <summary>Open the platform showcase instead of the lobby.</summary>
    public bool Showcase { get; init; }
    /// <summary>Open this scene first (development).</summary>
    public string? Scene { get; init; }
    /// <summary>The bet of the table when <see cref="Scene"/> is the table (development).</summary>
    public long Bet { get; init; } = 1000;
    public int? Seed { get; init; }
    public bool Help { get; init; }

    public const string Usage = """
        Mậu Binh — the Vietnamese thirteen-card arrangement game.

        Usage: MauBinh [options]
               MauBinh simulate --games N [--seed S] [--bet B] [--random-split SEAT] [--out FILE]

          --data-dir DIR        keep the profile, preferences, history and log in DIR
          --headless            run without a window on a virtual clock (use with --frames)
          --frames N            run N frames, then quit
          --screenshot PATH     with --frames: save a screenshot of the last frame (PNG)
          --frame-stats N       run N frames and print the median and 99th-percentile frame time
          --bench               open the rules test bench (X and Z run its checks)
          --showcase            open the engine showcase
          --seed S              seed the random generator (reproducible deals)
          -h, --help            show this help
        """;

    /// <summary>Parses the arguments; unknown or malformed ones give an error text.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string? Next()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--data-dir": o = o with { DataDir = Next() ?? Fail(ref error, a) }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--frames": o = o with { Frames = Int(Next(), a, ref error) }; break;
                case "--screenshot": o = o with { ScreenshotPath = Next() ?? Fail(ref error, a) }; break;
                case "--frame-stats": o = o with { FrameStats = Int(Next(), a, ref error) }; break;
                case "--bench": o = o with { Bench = true }; break;
                case "--showcase": o = o with { Showcase = true }; break;
                case "--scene": o = o with { Scene = Next() ?? Fail(ref error, a) }; break;
                case "--bet": o = o with { Bet = Int(Next(), a, ref error) }; break;
                case "--seed": o = o with { Seed = Int(Next(), a, ref error) }; break;
                case "-h" or "--help": o = o with { Help = true }; break;
                default: error ??= $"unknown option '{a}'"; break;
            }
            if (error is not null) break;
        }
        if (error is null && o.ScreenshotPath is not null && o.Frames <= 0 && o.FrameStats <= 0)
            o = o with { Frames = 3 };
        return o;
    }

    static string Fail(ref string? error, string option)
    {
        error ??= $"option '{option}' needs a value";
        return "";
    }

    static int Int(string? text, string option, ref string? error)
    {
        if (text is not null && int.TryParse(text, out int v) && v >= 0) return v;
        error ??= $"option '{option}' needs a whole number";
        return 0;
    }
}
