using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace MauBinh.Friends;

/// <summary>
/// A player at a friends' table: the connection to the host, and what the host tells this seat, checked on arrival.
/// Call <see cref="Poll"/> often; every event is raised from inside it, on the caller's thread.
/// </summary>
public sealed class FriendsClient : IDisposable
{
    readonly NetManager net;
    readonly EventBasedNetListener listener = new();
    readonly ClientState state;
    NetPeer? host;

    FriendsClient(string name, Action<string> log, int disconnectTimeoutMs)
    {
        state = new ClientState(name, log);
        net = new NetManager(listener) { IPv6Enabled = false, DisconnectTimeout = disconnectTimeoutMs, AutoRecycle = true };
        listener.NetworkReceiveEvent += (_, reader, _, _) => state.Receive(reader.GetRemainingBytesSpan());
        listener.PeerDisconnectedEvent += (_, info) => state.Disconnected(info.AdditionalData?.AvailableBytes > 0
            ? info.AdditionalData.GetRemainingBytesSpan() : default, info.Reason.ToString());
    }

    /// <summary>Asks the table at <paramref name="address"/> ("host:port") for a seat under <paramref name="name"/>.</summary>
    /// <exception cref="FormatException">The address is not host:port.</exception>
    public static FriendsClient Join(string address, string name, Action<string>? log = null, int disconnectTimeoutMs = 5000) =>
        Join(TableAddress.Parse(address), name, log, disconnectTimeoutMs);

    public static FriendsClient Join(IPEndPoint endpoint, string name, Action<string>? log = null, int disconnectTimeoutMs = 5000) =>
        Join(endpoint, name, MessageCodec.Encode(new HelloMessage(name)), log, disconnectTimeoutMs);

    /// <summary>Asks with the hello given as bytes (tests: one of another version).</summary>
    internal static FriendsClient Join(IPEndPoint endpoint, string name, byte[] hello, Action<string>? log, int disconnectTimeoutMs)
    {
        LibraryLog.Route(log ?? (_ => { }));
        var client = new FriendsClient(name, log ?? (_ => { }), disconnectTimeoutMs);
        if (!client.net.Start()) throw new SocketException((int)SocketError.AddressNotAvailable);
        client.host = client.net.Connect(endpoint, hello.AsSpan());
        return client;
    }

    /// <summary>Goes silent as a killed process does: no goodbye, the host notices only by the time-out.</summary>
    internal void Vanish() => net.Stop(sendDisconnectMessages: false);

    /// <summary>The host seated this player: its seat and the table's terms.</summary>
    public event Action<Seated>? Seated { add => state.Seated += value; remove => state.Seated -= value; }
    /// <summary>The host would not seat this player, in words; the connection is closed.</summary>
    public event Action<string>? Refused { add => state.Refused += value; remove => state.Refused -= value; }
    /// <summary>Who sits where and who has arranged (four seats).</summary>
    public event Action<IReadOnlyList<SeatView>>? SeatsChanged { add => state.SeatsChanged += value; remove => state.SeatsChanged -= value; }
    /// <summary>This player's thirteen cards for a new game.</summary>
    public event Action<Dealt>? Dealt { add => state.Dealt += value; remove => state.Dealt -= value; }
    /// <summary>A game's whole result.</summary>
    public event Action<GameResult>? Result { add => state.Result += value; remove => state.Result -= value; }
    /// <summary>The table ended for this player, in words.</summary>
    public event Action<string>? Closed { add => state.Closed += value; remove => state.Closed -= value; }

    public string Name => state.Name;
    public Seated? Table => state.Table;
    public Dealt? Current => state.Current;
    public IReadOnlyList<SeatView> Seats => state.Seats;
    public bool IsClosed => state.IsClosed;
    /// <summary>The refusal's or the end's reason, once there is one.</summary>
    public Refusal? Refusal => state.Refusal;
    public CloseReason? CloseReason => state.CloseReason;

    public void Poll()
    {
        if (!state.IsClosed) net.PollEvents();
    }

    /// <summary>This player's arrangement as it lies now; the host keeps the last one for a time-out.</summary>
    public void SendArrangement(IReadOnlyList<IReadOnlyList<int>> rows) => SendRows(rows, done: false);

    /// <summary>Xong: this player's final arrangement.</summary>
    public void Done(IReadOnlyList<IReadOnlyList<int>> rows) => SendRows(rows, done: true);

    /// <summary>After the reveal: ready for the next game.</summary>
    public void Ready()
    {
        if (state.LastResult > 0) Send(new ReadyMessage(state.LastResult));
    }

    /// <summary>Stands up: a computer plays this seat for the rest of the game in play, whose result still comes.</summary>
    public void Leave()
    {
        state.Leaving = true;
        Send(new LeaveMessage(0));
    }

    public void Dispose()
    {
        if (!state.IsClosed) Leave();
        net.PollEvents();
        net.Stop(sendDisconnectMessages: true);
        state.Close(Friends.CloseReason.Left);
    }

    /// <summary>Reads bytes as if the host had sent them (the fuzz tests' way in).</summary>
    internal void Receive(ReadOnlySpan<byte> bytes) => state.Receive(bytes);

    /// <summary>Everything this player received, in order (tests look into it).</summary>
    internal List<byte[]>? Capture { get => state.Capture; set => state.Capture = value; }

    void SendRows(IReadOnlyList<IReadOnlyList<int>> rows, bool done)
    {
        if (state.Current is not { } current) return;
        if (rows.Count != 3 || rows.Any(r => r.Any(c => c is < 0 or > 51))) return;
        Send(new ArrangementMessage(current.Game, rows.Select(r => r.Select(c => (byte)c).ToArray()).ToArray(), done));
    }

    void Send(object message)
    {
        if (host is { ConnectionState: ConnectionState.Connected } peer) peer.Send(MessageCodec.Encode(message), DeliveryMethod.ReliableOrdered);
    }
}
