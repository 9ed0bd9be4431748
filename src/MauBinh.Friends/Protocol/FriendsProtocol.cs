namespace MauBinh.Friends;

/// <summary>The friends' table's wire constants: every message starts with <see cref="Version"/> and its kind.</summary>
public static class FriendsProtocol
{
    /// <summary>Raised whenever a message changes shape; a peer of another version is refused in words.</summary>
    public const ushort Version = 1;
    /// <summary>The port a table listens on unless told otherwise, and where the LAN search asks.</summary>
    public const int DefaultPort = 9050;
    /// <summary>No message of this protocol is longer; anything longer is dropped unread.</summary>
    public const int MaxMessageBytes = 2048;
    public const int Seats = 4, CardsPerSeat = 13;
    public const long MaxBet = 1_000_000_000;
    public const int MaxArrangeSeconds = 600;
    /// <summary>How long a dropped player's seat waits for the same name to come back.</summary>
    public static readonly TimeSpan ReconnectWindow = TimeSpan.FromSeconds(30);
    /// <summary>The header: the version (two bytes, little-endian) and the kind (one byte).</summary>
    public const int HeaderBytes = 3;
}

/// <summary>What a message is; its number is the byte after the version.</summary>
public enum MessageKind : byte
{
    Hello = 1,
    Welcome = 2,
    Refused = 3,
    Seats = 4,
    Dealt = 5,
    Arrangement = 6,
    Ready = 7,
    Result = 8,
    Closed = 9,
    Leave = 10,
    FindTables = 11,
    TableInfo = 12,
    Owed = 13,
}
