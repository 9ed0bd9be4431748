namespace MauBinh.Game.Home;

/// <summary>A friends' table heard on the local network: its host's name, bet, free seats and address.</summary>
public sealed record FoundTable(string HostName, long Bet, int FreeSeats, TableAddress Address);

/// <summary>The tables of the local network, for the friends' dialog: looked for while it is open, read each frame.</summary>
public interface IFoundTables
{
    /// <summary>The tables heard lately, in a stable order.</summary>
    IReadOnlyList<FoundTable> Found { get; }
    void StartLooking();
    void StopLooking();
}
