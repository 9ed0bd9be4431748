using MemoryPack;

namespace MauBinh.Friends;

// The messages as they travel (MemoryPack, after the three-byte header). Cards are ids 0..51; an arrangement is three
// rows of 5, 5 and 3 ids. Nothing here is trusted on arrival: MessageChecks looks at every field.

/// <summary>A player asking for a seat.</summary>
[MemoryPackable]
public sealed partial record HelloMessage(string Name);

/// <summary>The host seating a player: where, at what bet, and how long each arrangement may take.</summary>
[MemoryPackable]
public sealed partial record WelcomeMessage(string TableId, int Seat, long Bet, int ArrangeSeconds, string Difficulty, string HostName);

/// <summary>The host refusing a player (or a player the host), with the reason and the host's version.</summary>
[MemoryPackable]
public sealed partial record RefusedMessage(Refusal Reason, ushort HostVersion);

/// <summary>Who sits where and whether each seat has arranged; no cards.</summary>
[MemoryPackable]
public sealed partial record SeatsMessage(SeatView[] Seats);

/// <summary>One player's own thirteen cards for a game.</summary>
[MemoryPackable]
public sealed partial record DealtMessage(int Game, long Deal, byte[] Cards, int Seconds);

/// <summary>A player's arrangement as it lies (<see cref="Done"/> false) or final (Xong).</summary>
[MemoryPackable]
public sealed partial record ArrangementMessage(int Game, byte[][] Rows, bool Done);

/// <summary>A player ready for the next game after its reveal.</summary>
[MemoryPackable]
public sealed partial record ReadyMessage(int Game);

/// <summary>A player standing up.</summary>
[MemoryPackable]
public sealed partial record LeaveMessage(byte Unused);

/// <summary>The whole result of a game, sent to every seat at once.</summary>
[MemoryPackable]
public sealed partial record ResultMessage(int Game, long Deal, long Bet, ResultSeat[] Seats);

/// <summary>One seat of a result: its dealt cards, its rows and what the settlement made of them.</summary>
[MemoryPackable]
public sealed partial record ResultSeat(string Name, byte[] Cards, byte[][] Rows, int Points, long Coins, bool Computer);

/// <summary>The result of a game this player was dealt into and dropped out of, sent when it takes its seat back: it is paid.</summary>
[MemoryPackable]
public sealed partial record OwedMessage(ResultMessage Result);

/// <summary>The table ended.</summary>
[MemoryPackable]
public sealed partial record ClosedMessage(CloseReason Reason, int GamesPlayed);

/// <summary>A LAN search's request (sent unconnected).</summary>
[MemoryPackable]
public sealed partial record FindTablesMessage(byte Unused);

/// <summary>A table's answer to a LAN search.</summary>
[MemoryPackable]
public sealed partial record TableInfoMessage(string HostName, long Bet, int FreeSeats, string Difficulty, int Port);

/// <summary>One seat as the others see it.</summary>
[MemoryPackable]
public sealed partial record SeatView(string Name, SeatKind Kind, bool Arranged);

/// <summary>Who plays a seat: a computer (nobody holds it), a player, or a computer while a dropped player may come back.</summary>
public enum SeatKind : byte { Computer = 1, Player = 2, Away = 3 }

public enum Refusal : byte { Version = 1, Full = 2, BadName = 3, NameTaken = 4, Closed = 5 }

public enum CloseReason : byte { HostLeft = 1, AllGamesPlayed = 2, CutOff = 3, ConnectionLost = 4, Refused = 5, Left = 6 }
