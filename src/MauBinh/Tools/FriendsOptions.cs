namespace MauBinh.Tools;

/// <summary>The player's side of a friends' table run: whose profile pays, under what name, and whether the computer plays.</summary>
public sealed record FriendsSeatRunOptions
{
    public string? DataDir { get; init; }
    public string Name { get; init; } = "";
    public bool Auto { get; init; }
    /// <summary>With <see cref="Auto"/>: the wait after a deal before Xong.</summary>
    public int ThinkMs { get; init; }
}

/// <summary>What `host` was asked for.</summary>
public sealed record HostOptions
{
    public int Port { get; init; }
    public int Games { get; init; }
    public int Wait { get; init; }
    public string Difficulty { get; init; } = "Medium";
    public string? Listen { get; init; }
    public long Bet { get; init; } = 1000;
    public int? Seed { get; init; }
    public FriendsSeatRunOptions Seat { get; init; } = new();
}

/// <summary>What `join` was asked for.</summary>
public sealed record JoinOptions
{
    public string Address { get; init; } = "";
    public FriendsSeatRunOptions Seat { get; init; } = new();
}
