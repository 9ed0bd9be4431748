namespace MauBinh.Friends.Tests;

/// <summary>A clock that moves only when told.</summary>
sealed class ManualClock : TimeProvider
{
    long ticks = 1;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override long GetTimestamp() => ticks;
    public void Advance(double seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);
}

/// <summary>A peer as the host sees it, in memory: what it was sent, decoded, and whether it was cut off.</summary>
sealed class FakeLink : IPeerLink
{
    public readonly List<object> Received = [];
    public bool IsCut;
    public void Send(byte[] message) => Received.Add(MessageCodec.Decode(message).Message ?? throw new InvalidOperationException("the host sent an unreadable message"));
    public void Cut(byte[]? last) => IsCut = true;
    public IEnumerable<T> Of<T>() => Received.OfType<T>();

    /// <summary>Where the result of <paramref name="game"/> came.</summary>
    public int IndexOfResult(int game) => Received.FindIndex(m => m is ResultMessage r && r.Game == game);

    /// <summary>Two messages alike, byte for byte.</summary>
    public static bool Same(object a, object b) => MessageCodec.Encode(a).SequenceEqual(MessageCodec.Encode(b));
}

/// <summary>A <see cref="HostTable"/> on a manual clock with players as fake links: no network, every step the test's.</summary>
sealed class TableFixture
{
    public readonly ManualClock Clock = new();
    public readonly HostTable Table;
    public readonly List<string> Log = [];
    public readonly List<ResultMessage> Settled = [];
    public readonly Dictionary<string, FakeLink> Links = [];

    public TableFixture(TableSettings? settings = null)
    {
        Table = new HostTable(settings ?? new TableSettings { Bet = 100, ArrangeSeconds = 30, HostName = "Host", Seed = 11, GraceSeconds = 0 }, Clock, Log.Add);
        Table.GameSettled += Settled.Add;
    }

    public FakeLink Sit(string name)
    {
        var (seat, refusal) = Table.Choose(MessageCodec.Decode(MessageCodec.Encode(new HelloMessage(name))));
        Assert.Null(refusal);
        var link = new FakeLink();
        Table.Seat(seat, name, link);
        Links[name] = link;
        return link;
    }

    public int SeatOf(string name) => Links[name].Of<WelcomeMessage>().Single().Seat;

    public DealtMessage? LastDeal(string name) => Links[name].Of<DealtMessage>().LastOrDefault();

    public void Send(string name, object message) => Table.Receive(Links[name], MessageCodec.Encode(message));

    /// <summary>The player says Xong with the computer's arrangement of its cards.</summary>
    public void Done(string name)
    {
        var dealt = LastDeal(name)!;
        Send(name, new ArrangementMessage(dealt.Game, Rows(ComputerArrangement.For(dealt.Cards.Select(c => (int)c).ToArray())), true));
    }

    public static byte[][] Rows(int[][] rows) => rows.Select(r => r.Select(c => (byte)c).ToArray()).ToArray();

    /// <summary>Deals and plays one game with every seated player saying Xong at once.</summary>
    public ResultMessage PlayOne()
    {
        int before = Settled.Count;
        Table.Poll();
        foreach (var (name, link) in Links)
            if (!link.IsCut && Table.Seats.Any(s => s.Peer == link)) Done(name);
        Table.Poll();
        Assert.Equal(before + 1, Settled.Count);
        ReadyAll();
        return Settled[^1];
    }

    public void ReadyAll()
    {
        foreach (var link in Links.Values) Table.Receive(link, MessageCodec.Encode(new ReadyMessage(Table.GamesPlayed)));
    }
}
