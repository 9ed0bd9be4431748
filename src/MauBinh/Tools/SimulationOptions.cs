namespace MauBinh.Tools;

/// <summary>What the simulator was asked to play.</summary>
public sealed record SimulationOptions
{
    public int Games { get; init; }
    public int? Seed { get; init; }
    public long Bet { get; init; } = 1000;
    /// <summary>The seat (0 to 3) that splits its cards at random instead of arranging them, or none.</summary>
    public int? RandomSplitSeat { get; init; }
    public string? OutFile { get; init; }
    /// <summary>The seat (0 to 3) whose records also carry its best split against the others as played, or none.</summary>
    public int? CoachSeat { get; init; }
    /// <summary>The computer seats (1 to 3) arrange with the suggestion instead of the standard arrangement.</summary>
    public bool StrongComputers { get; init; }
}
