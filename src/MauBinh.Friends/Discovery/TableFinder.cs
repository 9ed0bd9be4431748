using System.Net;
using LiteNetLib;

namespace MauBinh.Friends;

/// <summary>A table found on the local network: where it is and its terms.</summary>
public sealed record FoundTable(string Address, string HostName, long Bet, int FreeSeats, string Difficulty);

/// <summary>
/// Looks for tables on the local network: a search is one broadcast request, every table that hears it answers with
/// its host's name, bet and free seats. Answers are checked like any message; one entry per address.
/// </summary>
public sealed class TableFinder : IDisposable
{
    const int MaxTables = 32;
    readonly NetManager net;
    readonly EventBasedNetListener listener = new();
    readonly Dictionary<string, FoundTable> tables = [];
    readonly List<string> order = [];

    public TableFinder(Action<string>? log = null)
    {
        var say = log ?? (_ => { });
        LibraryLog.Route(say);
        net = new NetManager(listener) { UnconnectedMessagesEnabled = true, BroadcastReceiveEnabled = true, IPv6Enabled = false, AutoRecycle = true };
        listener.NetworkReceiveUnconnectedEvent += (from, reader, _) => Heard(from, reader.GetRemainingBytesSpan());
        if (!net.Start()) say("friends: the LAN search cannot open a socket");
    }

    /// <summary>Raised for each table that answers (again when its terms change).</summary>
    public event Action<FoundTable>? Found;

    public IReadOnlyList<FoundTable> Tables => order.Select(a => tables[a]).ToArray();

    /// <summary>Asks every table on the network listening on <paramref name="port"/> (broadcast), or at one address.</summary>
    public void Search(int port = FriendsProtocol.DefaultPort, IPAddress? at = null)
    {
        var request = MessageCodec.Encode(new FindTablesMessage(0));
        if (at is null) net.SendBroadcast(request, port);
        else net.SendUnconnectedMessage(request, new IPEndPoint(at, port));
    }

    public void Poll() => net.PollEvents();

    public void Dispose() => net.Stop();

    void Heard(IPEndPoint from, ReadOnlySpan<byte> bytes)
    {
        if (MessageCodec.Decode(bytes).Message is not TableInfoMessage info) return;
        string address = new IPEndPoint(from.Address, info.Port).ToString();
        if (!tables.ContainsKey(address))
        {
            if (order.Count >= MaxTables) return;
            order.Add(address);
        }
        var table = new FoundTable(address, info.HostName, info.Bet, info.FreeSeats, info.Difficulty);
        if (tables.TryGetValue(address, out var before) && before == table) return;
        tables[address] = table;
        Found?.Invoke(table);
    }
}
