using System.Net;

namespace MauBinh.Friends;

/// <summary>What a friends' table is started with.</summary>
public sealed record TableSettings
{
    /// <summary>Coins a point.</summary>
    public long Bet { get; init; } = 1000;
    /// <summary>The time each player has to arrange (the difficulty's).</summary>
    public int ArrangeSeconds { get; init; } = 60;
    /// <summary>The difficulty's name, for the records.</summary>
    public string Difficulty { get; init; } = "Medium";
    public string HostName { get; init; } = "Chủ bàn";
    /// <summary>The name whose seat is 0 (the host's own player), or none.</summary>
    public string? OwnerName { get; init; }
    /// <summary>0: any free port.</summary>
    public int Port { get; init; } = FriendsProtocol.DefaultPort;
    /// <summary>Where to listen (tests: the loopback address).</summary>
    public IPAddress Address { get; init; } = IPAddress.Any;
    /// <summary>Seeds the deals; none: a new sequence each run.</summary>
    public int? Seed { get; init; }
    /// <summary>The games to play before the table ends; 0: until the host leaves.</summary>
    public int Games { get; init; }
    /// <summary>Deal the first game by itself once this many players sit (0: only when told, <see cref="FriendsHost.StartGames"/>).</summary>
    public int StartWithPlayers { get; init; }
    /// <summary>The longest wait after a result for the players' Ready before the next deal.</summary>
    public double BetweenGamesSeconds { get; init; } = 20;
    /// <summary>Added to the arrangement time for messages on their way.</summary>
    public double GraceSeconds { get; init; } = 2;
    /// <summary>A peer silent this long is taken as dropped.</summary>
    public int DisconnectTimeoutMs { get; init; } = 5000;
    public FloodLimits Flood { get; init; } = FloodLimits.Default;
}
