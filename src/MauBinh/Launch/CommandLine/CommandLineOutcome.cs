namespace MauBinh.Launch.CommandLine;

/// <summary>
/// What the command line asked for: the options record of the game or of a tool to run, a text to print
/// (help, version), or one line saying what is wrong with it.
/// </summary>
public sealed record CommandLineOutcome
{
    /// <summary>The exit code of a command line that cannot be used.</summary>
    public const int UsageExitCode = 64;

    /// <summary>A <see cref="LaunchOptions"/> or one of the tools' options records.</summary>
    public object? Options { get; init; }
    /// <summary>Text for standard output instead of a run.</summary>
    public string? Text { get; init; }
    /// <summary>One line for standard error instead of a run.</summary>
    public string? Error { get; init; }
}
