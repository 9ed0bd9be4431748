namespace MauBinh.Friends;

/// <summary>One seat at the host: who holds it (a connected peer, a dropped player's name kept for a while, or nobody).</summary>
public sealed class HostSeat(int index)
{
    public int Index { get; } = index;
    public string ComputerName => "Máy " + (Index + 1);
    /// <summary>The player's name while a player holds the seat or may come back to it.</summary>
    public string? Name { get; set; }
    public IPeerLink? Peer { get; set; }
    /// <summary>When a dropped player's hold ends (a timestamp of the table's clock).</summary>
    public long AwayUntil { get; set; }
    /// <summary>The last game whose result the player said it is done with.</summary>
    public int ReadyFor { get; set; }
    /// <summary>The player stood up during a game: it is let go once that game's result is sent.</summary>
    public bool LeavesAfterGame { get; set; }

    public SeatKind Kind => Peer is not null ? SeatKind.Player : Name is not null ? SeatKind.Away : SeatKind.Computer;
    public string ShownName => Name ?? ComputerName;
}

/// <summary>The host's way to a peer: send it bytes, or cut it off with a last message.</summary>
public interface IPeerLink
{
    void Send(byte[] message);
    void Cut(byte[]? last);
}
