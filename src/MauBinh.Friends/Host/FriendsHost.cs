using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace MauBinh.Friends;

/// <summary>
/// A friends' table on the network: a UDP socket (reliable ordered messages), the LAN search's answers, and the
/// <see cref="HostTable"/> it feeds. Call <see cref="Poll"/> often (every frame, or in a loop); everything happens there.
/// </summary>
public sealed class FriendsHost : IDisposable
{
    static readonly TimeSpan FlushLimit = TimeSpan.FromSeconds(2);
    /// <summary>A connection that has sent nothing (not even the library's pings, every second) this long is gone.</summary>
    static readonly TimeSpan SilentHolder = TimeSpan.FromSeconds(2);
    readonly NetManager net;
    readonly EventBasedNetListener listener = new();
    readonly Dictionary<NetPeer, NetLink> links = [];
    readonly Dictionary<IPEndPoint, PeerGuard> searchers = [];
    readonly Action<string> log;
    readonly TimeProvider clock;
    readonly FloodLimits flood;
    readonly List<(NetPeer Peer, byte[]? Last, long Since)> cuts = [];
    long closedAt;

    FriendsHost(TableSettings settings, Action<string> log, TimeProvider clock)
    {
        this.log = log;
        this.clock = clock;
        flood = settings.Flood;
        Table = new HostTable(settings, clock, log);
        net = new NetManager(listener)
        {
            UnconnectedMessagesEnabled = true,
            BroadcastReceiveEnabled = true,
            IPv6Enabled = false,
            DisconnectTimeout = settings.DisconnectTimeoutMs,
            AutoRecycle = true,
        };
        listener.ConnectionRequestEvent += OnRequest;
        listener.NetworkReceiveEvent += (peer, reader, _, _) =>
        {
            if (links.TryGetValue(peer, out var link)) Table.Receive(link, reader.GetRemainingBytesSpan());
        };
        // A leave was handled when its message came; any other end of a connection is a drop.
        listener.PeerDisconnectedEvent += (peer, _) =>
        {
            if (links.Remove(peer, out var link)) Table.Drop(link, left: false);
        };
        listener.NetworkReceiveUnconnectedEvent += (from, reader, _) => Answer(from, reader.GetRemainingBytesSpan());
        listener.NetworkErrorEvent += (from, error) => log("friends: network error " + error + " from " + from);
    }

    /// <summary>Opens the table on <see cref="TableSettings.Port"/>.</summary>
    /// <exception cref="FriendsStartException">The port cannot be had (in use, or not allowed).</exception>
    public static FriendsHost Start(TableSettings settings, Action<string>? log = null, TimeProvider? clock = null)
    {
        LibraryLog.Route(log ?? (_ => { }));
        var host = new FriendsHost(settings, log ?? (_ => { }), clock ?? TimeProvider.System);
        if (!host.net.Start(settings.Address, IPAddress.IPv6Any, settings.Port))
            throw new FriendsStartException("cannot listen on port " + settings.Port + " (in use or not allowed)");
        host.log("friends: table " + host.Table.TableId + " open on port " + host.Port + ", bet " + settings.Bet);
        return host;
    }

    public HostTable Table { get; }
    public int Port => net.LocalPort;
    /// <summary>The table has ended and every player has been told.</summary>
    public bool IsFinished { get; private set; }

    public void StartGames() => Table.StartGames();

    public void Poll()
    {
        if (IsFinished) return;
        net.PollEvents();
        Table.Poll();
        CutDelivered();
        if (!Table.IsClosed) return;
        if (closedAt == 0) closedAt = clock.GetTimestamp();
        // The last result and the reason are reliable messages: the peers are let go once they have them (or after a while).
        bool delivered = links.Keys.All(peer => peer.GetPacketsCountInReliableQueue(0, true) == 0);
        if (!delivered && clock.GetElapsedTime(closedAt) < FlushLimit) return;
        foreach (var (peer, link) in links.ToList()) Disconnect(peer, link.Last);
        IsFinished = true;
    }

    // A peer let go (it left, or the table ended) is disconnected once what was sent to it has arrived, or after a while.
    void CutDelivered()
    {
        for (int i = cuts.Count - 1; i >= 0; i--)
        {
            var (peer, last, since) = cuts[i];
            if (peer.GetPacketsCountInReliableQueue(0, true) > 0 && clock.GetElapsedTime(since) < FlushLimit) continue;
            cuts.RemoveAt(i);
            Disconnect(peer, last);
        }
    }

    static void Disconnect(NetPeer peer, byte[]? last)
    {
        if (last is null) peer.Disconnect();
        else peer.Disconnect(last);
    }

    /// <summary>The host leaves: the game in play is settled as it lies, every player is told, the socket closes.</summary>
    public void Dispose()
    {
        Table.Close(CloseReason.HostLeft);
        var waited = Stopwatch.StartNew();
        while (!IsFinished && waited.Elapsed < FlushLimit + TimeSpan.FromSeconds(1))
        {
            Poll();
            if (!IsFinished) Thread.Sleep(5);
        }
        net.Stop(sendDisconnectMessages: true);
    }

    void OnRequest(ConnectionRequest request)
    {
        var decoded = MessageCodec.Decode(request.Data.GetRemainingBytesSpan());
        // A player back (its game restarted) while its old connection has gone silent: the old one is a drop now.
        if (decoded.Message is HelloMessage hello && Table.HolderOf(hello.Name) is NetLink old
            && old.SilentFor > SilentHolder && links.Remove(old.Peer))
        {
            log("friends: " + hello.Name + " is back while its old connection is silent; that one is dropped");
            Table.Drop(old, left: false);
            old.Peer.Disconnect();
        }
        var (seat, refusal) = Table.Choose(decoded);
        if (refusal is { } why)
        {
            log("friends: refused " + request.RemoteEndPoint + ": " + FriendsWords.Refusal(why, FriendsProtocol.Version)
                + (decoded.OtherVersion is { } other ? " (it speaks version " + other + ")" : ""));
            request.Reject(MessageCodec.Encode(new RefusedMessage(why, FriendsProtocol.Version)));
            return;
        }
        var peer = request.Accept();
        var link = new NetLink(peer, (cut, last) => cuts.Add((cut, last, clock.GetTimestamp())));
        links[peer] = link;
        Table.Seat(seat, ((HelloMessage)decoded.Message!).Name, link);
    }

    // A LAN search asks who is there; anything else unconnected is ignored. A searcher that floods is ignored too.
    void Answer(IPEndPoint from, ReadOnlySpan<byte> bytes)
    {
        if (!searchers.TryGetValue(from, out var guard))
        {
            if (searchers.Count >= 256) searchers.Clear();
            searchers[from] = guard = new PeerGuard(flood, clock);
        }
        if (!guard.Take(bytes.Length) || Table.IsClosed) return;
        if (MessageCodec.Decode(bytes).Message is not FindTablesMessage) return;
        net.SendUnconnectedMessage(MessageCodec.Encode(Table.Info(Port)), from);
    }

    sealed class NetLink(NetPeer peer, Action<NetPeer, byte[]?> cut) : IPeerLink
    {
        public NetPeer Peer => peer;
        public TimeSpan SilentFor => TimeSpan.FromMilliseconds(peer.TimeSinceLastPacket);

        public byte[]? Last { get; private set; } = MessageCodec.Encode(new ClosedMessage(CloseReason.HostLeft, 0));

        public void Send(byte[] message)
        {
            if (message.Length > FriendsProtocol.HeaderBytes && (MessageKind)message[2] == MessageKind.Closed) Last = message;
            peer.Send(message, DeliveryMethod.ReliableOrdered);
        }

        public void Cut(byte[]? last) => cut(peer, last);
    }
}

/// <summary>A table that could not be opened, in one line.</summary>
public sealed class FriendsStartException(string message) : Exception(message);
