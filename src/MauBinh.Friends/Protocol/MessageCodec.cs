/*
 * Frames typed messages for sending and checks received frames before a caller gets an object.
 * Encoding picks the kind from the runtime type and decoding picks the type from the kind byte, so
 * both switches must hold the same pairs. Decoding goes from cheap tests to costly ones: length,
 * version, kind, body, then the field checks of MessageChecks.Shape. No state is kept between
 * calls.
 */
using System.Buffers.Binary;
using MemoryPack;

namespace MauBinh.Friends;

/// <summary>
/// Turns messages into bytes (version, kind, MemoryPack body) and back. Reading never throws: a message that is too
/// long, too short, of another version, of an unknown kind or whose body does not read is an <see cref="Decoded"/>
/// with its fault, so the caller drops it.
/// </summary>
public static class MessageCodec
{
    /// <summary>
    /// Kind and T are not compared here: a wrong pair would be written as given and then read as
    /// the other type.
    /// </summary>
    public static byte[] Encode<T>(MessageKind kind, T message)
    {
        var body = MemoryPackSerializer.Serialize(message);
        var bytes = new byte[FriendsProtocol.HeaderBytes + body.Length];
        // The byte order is fixed so that machines of either order agree; 0x0102 travels as 02 01.
        // VersionOf and Decode read the same two bytes.
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, FriendsProtocol.Version);
        bytes[2] = (byte)kind;
        body.CopyTo(bytes, FriendsProtocol.HeaderBytes);
        return bytes;
    }

    /// <summary>
    /// Each arm passes a concrete type to the generic overload, so that type's own layout is
    /// written. Records that travel only inside others, such as SeatView, have no arm and throw.
    /// </summary>
    public static byte[] Encode(object message) => message switch
    {
        HelloMessage m => Encode(MessageKind.Hello, m),
        WelcomeMessage m => Encode(MessageKind.Welcome, m),
        RefusedMessage m => Encode(MessageKind.Refused, m),
        SeatsMessage m => Encode(MessageKind.Seats, m),
        DealtMessage m => Encode(MessageKind.Dealt, m),
        ArrangementMessage m => Encode(MessageKind.Arrangement, m),
        ReadyMessage m => Encode(MessageKind.Ready, m),
        LeaveMessage m => Encode(MessageKind.Leave, m),
        ResultMessage m => Encode(MessageKind.Result, m),
        OwedMessage m => Encode(MessageKind.Owed, m),
        ClosedMessage m => Encode(MessageKind.Closed, m),
        FindTablesMessage m => Encode(MessageKind.FindTables, m),
        TableInfoMessage m => Encode(MessageKind.TableInfo, m),
        _ => throw new ArgumentException("not a message: " + message.GetType().Name, nameof(message)),
    };

    /// <summary>The version a message says it is of, or null when it is too short to say.</summary>
    public static ushort? VersionOf(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 2 ? BinaryPrimitives.ReadUInt16LittleEndian(bytes) : null;

    public static Decoded Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > FriendsProtocol.MaxMessageBytes) return Decoded.Fault(null, "too long (" + bytes.Length + " bytes)");
        // Guards the fixed reads below, which take bytes 0 to 2 without further tests.
        if (bytes.Length < FriendsProtocol.HeaderBytes) return Decoded.Fault(null, "too short (" + bytes.Length + " bytes)");
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(bytes);
        var kind = (MessageKind)bytes[2];
        // The cast accepts any byte value, so only this test tells a defined kind from a stray
        // number.
        MessageKind? known = Enum.IsDefined(kind) ? kind : null;
        // Tested before the kind, since another version may use kinds not defined here; Kind is
        // then null, but OtherVersion is still set. The body stays unread.
        if (version != FriendsProtocol.Version) return Decoded.Fault(known, "of version " + version) with { OtherVersion = version };
        if (known is null) return Decoded.Fault(null, "of unknown kind " + (byte)kind);
        var body = bytes[FriendsProtocol.HeaderBytes..];
        try
        {
            object? message = kind switch
            {
                MessageKind.Hello => MemoryPackSerializer.Deserialize<HelloMessage>(body),
                MessageKind.Welcome => MemoryPackSerializer.Deserialize<WelcomeMessage>(body),
                MessageKind.Refused => MemoryPackSerializer.Deserialize<RefusedMessage>(body),
                MessageKind.Seats => MemoryPackSerializer.Deserialize<SeatsMessage>(body),
                MessageKind.Dealt => MemoryPackSerializer.Deserialize<DealtMessage>(body),
                MessageKind.Arrangement => MemoryPackSerializer.Deserialize<ArrangementMessage>(body),
                MessageKind.Ready => MemoryPackSerializer.Deserialize<ReadyMessage>(body),
                MessageKind.Leave => MemoryPackSerializer.Deserialize<LeaveMessage>(body),
                MessageKind.Result => MemoryPackSerializer.Deserialize<ResultMessage>(body),
                MessageKind.Owed => MemoryPackSerializer.Deserialize<OwedMessage>(body),
                MessageKind.Closed => MemoryPackSerializer.Deserialize<ClosedMessage>(body),
                MessageKind.FindTables => MemoryPackSerializer.Deserialize<FindTablesMessage>(body),
                MessageKind.TableInfo => MemoryPackSerializer.Deserialize<TableInfoMessage>(body),
                _ => null,
            };
            // Null comes from a body that encodes a null object, or from a defined kind without an
            // arm above.
            if (message is null) return Decoded.Fault(kind, "empty");
            // A body that deserializes has only the right layout; Shape judges the values and
            // returns null when it finds no fault.
            var fault = MessageChecks.Shape(message);
            return fault is null ? new Decoded(kind, message, null) : Decoded.Fault(kind, fault);
        }
        catch (Exception e) when (e is MemoryPackSerializationException or ArgumentException or InvalidOperationException
                                      or OverflowException or IndexOutOfRangeException or FormatException or OutOfMemoryException)
        {
            // Exceptions of the listed types from Shape end here too. Only the type name is
            // reported, not the exception's text.
            return Decoded.Fault(kind, "unreadable (" + e.GetType().Name + ")");
        }
    }
}

/// <summary>A message read from the wire, or why it was not.</summary>
public sealed record Decoded(MessageKind? Kind, object? Message, string? Error)
{
    /// <summary>The version of a message refused for being of another one.</summary>
    public ushort? OtherVersion { get; init; }
    public bool Ok => Error is null;
    /// <summary>
    /// Leaves Message null and Error set, so Ok is false.
    /// </summary>
    internal static Decoded Fault(MessageKind? kind, string error) => new(kind, null, error);
}
