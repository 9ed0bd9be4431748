/*
 * Drives the friends dialog through clicks and typing and checks which FriendsEntry it hands to
 * its open callback, or which sentence it shows instead. Lobby sets up each test: it launches the
 * world, registers the dialog with a fake table finder, opens it and then records the entries in
 * Opened. The tests cover hosting, joining a table from the list and joining by typed address. No
 * network is used, since the found tables come from a list the test fills.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Table;
using MauBinh.Platform.Input;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Home;

/// <summary>"Chơi với bạn bè": hosting at a bet and difficulty, joining a table heard on the network or typed as host:port.</summary>
[Collection(GameTestCollection.Name)]
public sealed class FriendsDialogTests
{
    /// <summary>
    /// Looking is a balance of starts and stops, not a total: 1 means one search is running, 0
    /// means each start has been matched by a stop.
    /// </summary>
    sealed class FakeTables : IFoundTables
    {
        public List<FoundTable> Tables { get; } = [];
        public int Looking { get; private set; }
        public IReadOnlyList<FoundTable> Found => Tables;
        public void StartLooking() => Looking++;
        public void StopLooking() => Looking--;
    }

    sealed class Lobby : IDisposable
    {
        public readonly HomeWorld World = new();
        public readonly FakeTables Tables = new();
        public readonly List<FriendsEntry> Opened = [];

        public Lobby(long money = 100000)
        {
            World.Launch(HomeWorld.ClaimedToday(money));
            // The template must be registered before the Friends button is pressed, because the
            // press loads the dialog from this path. The factory hands it the fake tables.
            Resources.Register(FriendsDialog.Path, FriendsDialogTemplate.Create(() => Tables));
            World.OpenThrough("Friends");
            // Set only once the dialog exists. Entries are then collected here instead of leading
            // to a table.
            Dialog.open = Opened.Add;
        }

        public FriendsDialog Dialog => World.Dialog<FriendsDialog>(FriendsDialog.Path);
        /// <summary>
        /// A hidden label counts as no problem, whatever text it still holds.
        /// </summary>
        public string Problem => Dialog.txtProblem!.gameObject.activeSelf ? Dialog.txtProblem.text : "";

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// A null leaves that choice untouched, so the second case checks the defaults: a bet of 1000
    /// at Medium.
    /// </summary>
    [Theory]
    [InlineData(5000L, "Mode Hard", 5000, MBGame.GameMode.Hard)]
    [InlineData(null, null, 1000, MBGame.GameMode.Medium)]
    [InlineData(100L, "Mode Easy", 100, MBGame.GameMode.Easy)]
    public void Create_hosts_at_the_bet_and_difficulty_chosen(long? bet, string? mode, long hostedBet, MBGame.GameMode hostedMode)
    {
        using var lobby = new Lobby();
        if (bet is { } b) lobby.World.Click(lobby.World.Find("Bet " + b));
        if (mode is not null) lobby.World.Click(lobby.World.Find(mode));
        Assert.True(lobby.World.Find("BetChosen " + hostedBet).gameObject.activeSelf);

        lobby.World.Click(lobby.World.Find("CreateTable"));

        Assert.Equal([FriendsEntry.Hosting(hostedBet, hostedMode)], lobby.Opened);
    }

    [Fact]
    public void A_balance_short_of_twenty_bets_is_told_and_hosts_nothing()
    {
        // Twenty bets of 5000 come to 100000, so this balance is one coin short.
        using var lobby = new Lobby(money: 99_999);
        lobby.World.Click(lobby.World.Find("Bet 5000"));
        lobby.World.Click(lobby.World.Find("CreateTable"));
        lobby.World.Host.RunSeconds(0.3f);

        Assert.Empty(lobby.Opened);
        Assert.Contains("100.000", lobby.World.Box!.txtMessage!.text);
    }

    [Fact]
    public void The_tables_heard_are_listed_and_a_press_joins_one_with_a_free_seat()
    {
        using var lobby = new Lobby();
        Assert.Equal(1, lobby.Tables.Looking);
        Assert.True(lobby.Dialog.txtFound!.gameObject.activeInHierarchy);
        var lan = new TableAddress("192.168.1.20", 7777);
        lobby.Tables.Tables.Add(new FoundTable("Hương", 1000, 2, lan));
        lobby.Tables.Tables.Add(new FoundTable("Đức", 500, 0, new TableAddress("192.168.1.21", 7777)));
        // Time has to pass for the open dialog to pick up the tables just added to the list.
        lobby.World.Host.RunSeconds(1);

        Assert.False(lobby.Dialog.txtFound!.gameObject.activeInHierarchy);
        Assert.Equal("Hương · cược 1.000 · còn 2 chỗ", Caption(lobby.World.Find("Found 0")));
        // Two tables fill rows 0 and 1, so the third row must stay hidden.
        Assert.False(lobby.Dialog.rows[2].gameObject.activeInHierarchy);

        // The second table has 0 free seats, so the press gives a sentence and leaves the dialog
        // open for the next choice.
        lobby.World.Click(lobby.World.Find("Found 1"));
        Assert.Empty(lobby.Opened);
        Assert.Equal("Bàn của Đức đã đủ người", lobby.Problem);

        lobby.World.Click(lobby.World.Find("Found 0"));
        Assert.Equal([FriendsEntry.Joining(lan)], lobby.Opened);
        lobby.World.Host.RunSeconds(0.5f);
        // After a join the dialog has to end its search, which brings the balance from 1 back to
        // 0.
        Assert.Equal(0, lobby.Tables.Looking);
    }

    /// <summary>
    /// The text is split into host and port, and the brackets around an IPv6 host are dropped:
    /// [::1]:7777 gives ::1 and 7777. Without brackets ::1:7777 is refused as badly formed, and
    /// brackets around an IPv4 address are a bad host name. A port that is 0, above 65535 or not
    /// all digits has its own sentence.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:7777", "127.0.0.1", 7777, null)]
    [InlineData("maubinh-host.local:9000", "maubinh-host.local", 9000, null)]
    [InlineData("[::1]:7777", "::1", 7777, null)]
    [InlineData("", null, 0, "Hãy gõ địa chỉ bàn dạng máy:cổng, ví dụ 192.168.1.5:7777")]
    [InlineData("127.0.0.1", null, 0, "Hãy gõ địa chỉ bàn dạng máy:cổng, ví dụ 192.168.1.5:7777")]
    [InlineData("127.0.0.1:99999", null, 0, "Cổng phải là số từ 1 đến 65535, ví dụ 192.168.1.5:7777")]
    [InlineData("127.0.0.1:0", null, 0, "Cổng phải là số từ 1 đến 65535, ví dụ 192.168.1.5:7777")]
    [InlineData("host:77a", null, 0, "Cổng phải là số từ 1 đến 65535, ví dụ 192.168.1.5:7777")]
    [InlineData("-bad-.lan:7777", null, 0, "Tên máy không hợp lệ: chỉ chữ, số, dấu chấm và gạch ngang, ví dụ 192.168.1.5:7777")]
    [InlineData("a..b:7777", null, 0, "Tên máy không hợp lệ: chỉ chữ, số, dấu chấm và gạch ngang, ví dụ 192.168.1.5:7777")]
    [InlineData("[1.2.3.4]:7777", null, 0, "Tên máy không hợp lệ: chỉ chữ, số, dấu chấm và gạch ngang, ví dụ 192.168.1.5:7777")]
    [InlineData("::1:7777", null, 0, "Hãy gõ địa chỉ bàn dạng máy:cổng, ví dụ 192.168.1.5:7777")]
    public void A_typed_address_joins_or_gets_one_sentence(string typed, string? host, int port, string? problem)
    {
        using var lobby = new Lobby();
        lobby.World.Click(lobby.World.Find("AddressField"));
        lobby.World.Host.Input.Type(typed).Key(Key.Enter);
        lobby.World.Host.RunFrames(3);

        if (problem is null)
        {
            Assert.Equal([FriendsEntry.Joining(new TableAddress(host!, port))], lobby.Opened);
            return;
        }
        Assert.Empty(lobby.Opened);
        Assert.Equal(problem, lobby.Problem);
        Assert.True(lobby.Dialog.isActiveAndEnabled);
    }

    [Fact]
    public void The_address_field_takes_only_address_characters_and_a_bounded_length()
    {
        using var lobby = new Lobby();
        lobby.World.Click(lobby.World.Find("AddressField"));
        // The accented letter, the spaces, the semicolon and the null character are dropped, which
        // leaves hst:12. The 200 nines then run into the length limit.
        lobby.World.Host.Input.Type("hồ st;:1 2\u0000").Type(new string('9', 200));
        lobby.World.Host.RunFrames(3);

        string text = lobby.Dialog.addressField!.Text;
        Assert.StartsWith("hst:12", text);
        Assert.True(text.Length <= TableAddress.MaxLength);
        Assert.All(text, c => Assert.True(TableAddress.IsAllowed(c)));
    }

    static string Caption(Platform.Core.Transform row) => row.gameObject.GetComponentInChildren<Label>()!.text;
}
