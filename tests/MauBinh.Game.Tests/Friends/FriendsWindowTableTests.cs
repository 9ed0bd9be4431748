/*
 * Plays friends' games through the real scenes, with window and host driven from one thread. Table
 * starts a host, joins it through FriendsConnect and waits for the game scene; its Until and Run
 * then advance both sides a frame at a time. The hosting test turns this round: the window owns
 * the host and a bare FriendsClient is polled beside it. The tests that leave a game subscribe to
 * GamePaid before leaving, because the settlement has to be read before the window goes home, and
 * then compare balance and history with it.
 */
using System.Net;
using MauBinh.Friends;
using MauBinh.Game.Friends;
using MauBinh.Game.History;
using MauBinh.Game.Home;
using Address = MauBinh.Game.Home.TableAddress;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Home;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Friends;

/// <summary>
/// The window's table seated at a host in this process, on the loopback address: it is dealt its seat, sends its
/// arrangement, reveals the host's result as the offline table does and pays it to the profile once; the host
/// leaving is told in words and leads home. Every wait is bounded in frames and in time.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class FriendsWindowTableTests
{
    /// <summary>
    /// Owns the window's world, a history folder and the host for one test. The constructor returns
    /// once the game scene is open and half a second has run, so a test can use Game at once.
    /// </summary>
    sealed class Table : IDisposable
    {
        public readonly HomeWorld World = new(wholeGame: true);
        public readonly History.HistoryFolder History = new();
        public FriendsHost Host;

        public Table(long money = 100000)
        {
            World.Launch(HomeWorld.ClaimedToday(money));
            // Port 0 lets the system choose a free port, so the joining address below has to be
            // read from Host.Port after the start. Bet and ArrangeSeconds reach the window over
            // the connection, and a test checks them there.
            Host = FriendsHost.Start(new TableSettings
            {
                Bet = 1000, ArrangeSeconds = 60, Difficulty = "Medium", HostName = "Chủ bàn", Port = 0,
                Address = IPAddress.Loopback, Seed = 7,
            });
            new GameObject("Connect").AddComponent<FriendsConnect>()
                .Begin(FriendsEntry.Joining(new Address("127.0.0.1", Host.Port)), "Lan");
            // Both are awaited because the scene's name and the game object in it are separate
            // signs that the table has opened.
            Assert.True(Until(() => Game is not null && Engine.Current.Scenes.ActiveName == GameDefine.SCENE_GAME), "the table did not open");
            Run(0.5);
        }

        /// <summary>
        /// Looked up on every call, so it follows scene changes and is null while no game object
        /// exists.
        /// </summary>
        public MBGame? Game => SceneObject.FindObjectOfType<MBGame>();

        /// <summary>Frames (and the host) until the condition holds; at most 4000 frames and 20 s.</summary>
        public bool Until(Func<bool> condition)
        {
            // This limit is wall-clock time, whereas Run measures engine time. The frame count
            // bounds a fast loop and the deadline a slow one.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            for (int frame = 0; frame < 4000 && DateTime.UtcNow < deadline; frame++)
            {
                if (condition()) return true;
                Step();
            }
            // Asked once more because the last step may have met the condition just as a limit was
            // reached.
            return condition();
        }

        public void Run(double seconds)
        {
            double end = Engine.Current.Now + seconds;
            for (int frame = 0; frame < 4000 && Engine.Current.Now < end; frame++) Step();
        }

        void Step()
        {
            // The host does its work inside this poll, so a test that stops stepping stops the
            // host too. It is still polled after a test has disposed it, so Poll must bear that.
            Host.Poll();
            World.Host.Step();
            // Gives the sockets and the wall clock a moment to move between frames.
            Thread.Sleep(1);
        }

        public void Dispose()
        {
            // A test may already have disposed the host, so this can be its second Dispose. The
            // history folder goes last, after the world that writes to it.
            Host.Dispose();
            World.Dispose();
            History.Dispose();
        }
    }

    [Fact]
    public void A_joined_window_plays_its_seat_and_is_paid_the_hosts_result_once()
    {
        using var table = new Table();
        var game = table.Game!;
        Assert.Equal(1000, game.Session.Bet);
        Assert.Equal(60, game.Session.Time);
        long before = table.World.Profile.getMoney();

        table.Host.StartGames();
        Assert.True(table.Until(() => MBSortCard.Instance is { IsOpen: true }), "the board did not open");
        // Ids are copied out now because the cards may be rearranged before the comparison after
        // the reveal.
        var dealt = game.GetPlayer<MBPLayer>(0)!.Cards.Select(c => c.getId()).ToList();
        Assert.Equal(13, dealt.Distinct().Count());
        table.Run(0.5);
        table.World.Click(table.World.Find("Done"));
        table.Run(0.3);
        // The question depends on how the dealt cards lie, so it is answered only if it appears.
        if (table.World.Box is { IsQuestion: true }) table.World.Click(table.World.Find("Yes"));
        // All three are needed: a settlement can exist while the reveal is still running, and the
        // balance is compared right after this.
        Assert.True(table.Until(() => game.LastSettlement is not null && !game.InPlay && !game.IsRevealing), "the game was not revealed and paid");

        // The reveal settles the host's cards: this seat's are the ones it was dealt, and the profile moved by its coins.
        var mine = game.GetPlayer<MBPLayer>(0)!;
        // Both sides are sorted, so this compares which cards were held and not how they were
        // arranged.
        Assert.Equal(dealt.Order(), mine.Cards.Select(c => c.getId()).Order());
        long coins = game.LastSettlement!.Seats[0].Coins;
        // A loss stops at an empty balance: with 500 held, a loss of 2000 leaves 0 and not -1500.
        Assert.Equal(Math.Max(0, before + coins), table.World.Profile.getMoney());
        var line = GameHistory.ReadLast(1).Single();
        Assert.True(line.Friends);
        Assert.Equal("Lan", line.Seats[0].Nickname);

        // The next press tells the host this seat is ready; the next game comes and nothing is paid twice.
        long after = table.World.Profile.getMoney();
        table.World.Click(table.World.Find("NewGame"));
        Assert.True(table.Until(() => game.InPlay), "the next game was not dealt");
        Assert.Equal(after, table.World.Profile.getMoney());
    }

    [Fact]
    public void The_host_leaving_settles_the_game_as_it_lies_tells_it_in_words_and_the_window_goes_home()
    {
        using var table = new Table();
        table.Host.StartGames();
        Assert.True(table.Until(() => MBSortCard.Instance is { IsOpen: true }), "the board did not open");
        long before = table.World.Profile.getMoney();
        long? coins = null;
        // The coins are taken as the payment happens, since the game object may be gone once the
        // window is home.
        table.Game!.GamePaid += game => coins = game.LastSettlement!.Seats[0].Coins;

        table.Host.Dispose();
        Assert.True(table.Until(() => table.World.Box is not null), "the end was not told");
        Assert.Equal(FriendsWords.HostLeftText, table.World.Box!.txtMessage!.text);
        table.Run(0.5);
        table.World.Click(table.World.Find("OK"));
        // The failure text carries the scene, the open box and the logged warnings, as a timeout
        // alone would not show where the way home stopped.
        Assert.True(table.Until(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME), "the window did not go home: "
            + Engine.Current.Scenes.ActiveName + " " + (table.World.Box?.txtMessage?.text ?? "no box") + string.Join("\n", table.World.Log.Messages(Platform.Logging.LogLevel.Warning)));
        // Paid once, by the result the host sent as it left.
        Assert.NotNull(coins);
        Assert.Equal(Math.Max(0, before + coins!.Value), table.World.Profile.getMoney());
        // A second payment would have added another line even if the balance had been stopped at
        // zero.
        Assert.Single(table.History.Lines());
    }

    [Fact]
    public void Leaving_once_dealt_settles_the_game_as_it_lies_pays_it_once_and_goes_home()
    {
        using var table = new Table();
        table.Host.StartGames();
        Assert.True(table.Until(() => MBSortCard.Instance is { IsOpen: true }), "the board did not open");
        table.Run(0.5);
        // A snapshot by value, row by row, taken before leaving; the board itself cannot be read
        // once the scene has changed.
        var rows = MBSortCard.Instance!.branchCards.Select(r => r.Select(c => c.getId()).ToList()).ToList();
        long before = table.World.Profile.getMoney();
        long? coins = null;
        List<List<int>>? settledRows = null;
        table.Game!.GamePaid += game =>
        {
            coins = game.LastSettlement!.Seats[0].Coins;
            settledRows = game.GetPlayer<MBPLayer>(0)!.Branchs.Select(r => r.Select(c => c.getId()).ToList()).ToList();
        };

        table.World.Click(table.World.Find("Leave"));
        table.Run(0.3);
        table.World.Click(table.World.Find("Yes"));
        Assert.True(table.Until(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME), "the window did not go home");

        // The host played the rows as they lay on the board, and this player paid for them once.
        Assert.Equal(rows, settledRows);
        Assert.Equal(Math.Max(0, before + coins!.Value), table.World.Profile.getMoney());
        Assert.Single(table.History.Lines());
    }

    [Fact]
    public void The_hosting_window_deals_on_its_press_and_leaving_once_dealt_settles_pays_once_and_tells_the_friend()
    {
        using var world = new HomeWorld(wholeGame: true);
        using var history = new History.HistoryFolder();
        world.Launch(HomeWorld.ClaimedToday());
        new GameObject("Connect").AddComponent<FriendsConnect>().Begin(FriendsEntry.Hosting(500, MBGame.GameMode.Hard), "Lan");
        FriendsClient? friend = null;
        string? friendTold = null;
        // Does the work of Table.Until for the reverse setup: the window's frames run its own
        // host, so what needs a separate poll is the friend, who is null until joined.
        bool Until(Func<bool> condition)
        {
            var deadline = DateTime.UtcNow.AddSeconds(20);
            for (int frame = 0; frame < 4000 && DateTime.UtcNow < deadline && !condition(); frame++)
            {
                friend?.Poll();
                world.Host.Step();
                Thread.Sleep(1);
            }
            return condition();
        }
        MBGame? Game() => SceneObject.FindObjectOfType<MBGame>();
        Assert.True(Until(() => Game() is { Network: not null, Session.Time: > 0 }), "the table did not open");
        // Hard mode gives 45 seconds to arrange; no time was passed to Hosting.
        Assert.Equal(45, Game()!.Session.Time);
        // Assigned to the outer variable rather than a new one, so that Until begins polling this
        // client from here on.
        using (friend = FriendsClient.Join("127.0.0.1:" + Game()!.Network!.link!.Host!.Port, "Minh"))
        {
            friend.Closed += words => friendTold = words;
            Assert.True(Until(() => Game()!.GetPlayer<MBPLayer>(1)!.Nickname == "Minh"), "the friend's name was not shown");
            world.Click(world.Find("NewGame"));
            Assert.True(Until(() => Game()!.Board is { IsOpen: true } && friend.Current is not null), "the host's press did not deal");

            long before = world.Profile.getMoney();
            long? coins = null;
            Game()!.GamePaid += game => coins = game.LastSettlement!.Seats[0].Coins;
            world.Click(world.Find("Leave"));
            // Yes is pressed once the box exists and half a second of engine time has passed,
            // whichever comes later.
            double shown = Engine.Current.Now + 0.5;
            Until(() => world.Box is not null && Engine.Current.Now > shown);
            world.Click(world.Find("Yes"));
            // Both ends are awaited together, because the friend hears of the closing only while
            // Until keeps polling it.
            Assert.True(Until(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME && friendTold is not null), "the host did not leave: " + Engine.Current.Scenes.ActiveName + " told " + friendTold + " coins " + coins + " " + string.Join(" | ", world.Log.Messages(Platform.Logging.LogLevel.Warning).Concat(world.Log.Messages(Platform.Logging.LogLevel.Error))));

            Assert.NotNull(coins);
            Assert.Equal(Math.Max(0, before + coins!.Value), world.Profile.getMoney());
            Assert.Single(history.Lines());
            Assert.Equal(FriendsWords.HostLeftText, friendTold);
        }
    }

    [Fact]
    public void A_table_that_does_not_answer_is_told_and_the_lobby_stays()
    {
        using var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday());
        // A port nobody listens on.
        new GameObject("Connect").AddComponent<FriendsConnect>().Begin(FriendsEntry.Joining(new Address("127.0.0.1", 9)), "Lan");
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // There is no host to poll here, so a plain frame loop is enough. It stops at the first
        // box, or at 2000 frames or 20 seconds.
        for (int frame = 0; frame < 2000 && world.Box is null && DateTime.UtcNow < deadline; frame++)
        {
            world.Host.Step();
            Thread.Sleep(1);
        }
        Assert.NotNull(world.Box);
        Assert.Equal(GameDefine.SCENE_HOME, Engine.Current.Scenes.ActiveName);
    }
}
