namespace MauBinh.Tests;

/// <summary>Tests whose child processes race the clock (a kill timed against a seat's thinking): they run alone, after
/// the parallel tests, so a loaded machine does not decide the race.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class TimedProcessesCollection
{
    public const string Name = "timed-processes";
}
