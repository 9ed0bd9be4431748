/*
 * Follows one bet and one thinking time from the entry that opens a table to what is paid and
 * recorded at the end. The main test opens a table in four ways through a shared helper, which
 * deals the same fouled hand each time so that the human's result is -18 points whatever the
 * route. It then compares the session, the game, the seats, the settlement, the profile and the
 * history line. The remaining tests build a session directly and check what it does with bad bets,
 * chosen difficulties and seat lists.
 */
using MauBinh.Game.Deals;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Resume;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Tests.Table;

/// <summary>The bet and the time go from the entry a table is opened with, through its session, to the board, the
/// rings, the settlement, the payout and the history line, whichever way the table was opened.</summary>
[Collection("game")]
public sealed class TableSessionTests
{
    // How the table is opened; what its session must hold and what the game must pay.
    public static TheoryData<string, long, float, MBGame.GameMode, bool> Entries => new()
    {
        { "room", 500, 45f, MBGame.GameMode.Hard, false },
        { "deal of the day", TableEntry.DefaultBet, 60f, MBGame.GameMode.Medium, true },
        { "practice", 2000, 80f, MBGame.GameMode.Easy, true },
        { "resumed", 3000, 60f, MBGame.GameMode.Medium, false },
    };

    /// <summary>
    /// A practice game is settled like any other but moves no money. At 2000 the settlement still
    /// says -36,000 coins, while the profile, the seats' winnings and the history line show 0. The
    /// room at 500 moves -9000 in all of them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void The_bet_and_time_of_the_entry_reach_the_payout_through_the_session(string how, long bet, float time, MBGame.GameMode mode, bool practice)
    {
        // Declared before the world, so it is disposed after the world that keeps its data in it.
        using var play = new PlayFolder();
        // Only the room case plays at the world's own bet. For practice (2000) and the resumed
        // game (3000) the world stays at 1000, so a payout that used the earlier table's bet would
        // fail.
        using var world = new TableWorld(bet: how == "room" ? bet : 1000, money: 100_000, dataDir: play.Path);
        var game = Open(world, how, bet, mode);
        var session = game.Session;

        Assert.Equal((bet, time, mode, practice), (session.Bet, session.Time, session.Difficulty, session.Practice));
        Assert.Same(session, game.GameLogic!.Session);
        Assert.Equal((bet, time, mode), (game.MoneyBet, game.TIME_CIRCLE, game.gameMode));
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 7));
        // A resumed game is not held to a full clock on its board. Its session time and the totals
        // of its rings are still compared.
        if (how != "resumed") Assert.InRange(MBSortCard.Instance!.time, time - 0.5f, time);
        Assert.All(game.Players.Values, seat => Assert.Same(session, seat.Session));
        Assert.All(game.Players.Values.Where(seat => seat.timer is not null), seat => Assert.Equal(time, seat.timer!.total));

        // Read after the deal and before Done, so the difference at the end is this hand's payout
        // alone.
        long before = world.Profile.getMoney();
        MBSortCard.Instance!.ClickDone(); // the rows in dealt order are fouled: -18 chi
        Assert.True(world.Host.RunUntil(() => !game.InPlay, 30));

        var paid = game.LastSettlement!;
        Assert.Equal((bet, -18, -18 * bet), (paid.Bet, paid.Seats[0].Points, paid.Seats[0].Coins));
        long moved = practice ? 0 : -18 * bet;
        Assert.Equal((moved, before + moved), (game.GetPlayer<MBMainPlayer>(0)!.moneyWin, world.Profile.getMoney()));
        Assert.All(game.Players.Values.OfType<MBPLayer>(), seat => Assert.Equal(practice ? 0 : seat.Settled!.Points * bet, seat.moneyWin));
        var line = GameHistory.ReadAll().Last();
        Assert.Equal((bet, mode.ToString(), moved), (line.Bet, line.Difficulty, line.Human!.Coins));
    }

    // Opens the table the way a player does for each kind of entry and deals a game whose human rows, as dealt, are fouled.
    static MBGame Open(TableWorld world, string how, long bet, MBGame.GameMode mode)
    {
        // Returns with the game already in play, whereas the other routes go on below to choose a
        // difficulty and deal. The hand left behind is BusyDeal, so the resumed one is fouled too.
        if (how == "resumed")
        {
            // A game left in play at another table, taken up again: the record's bet and difficulty, not the room's.
            world.ChooseHard();
            world.FixDeal(WholeGameTests.BusyDeal);
            world.NewGame();
            Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 7));
            // The game left behind was played on Hard at 1000. The copy of its record is given
            // another bet and difficulty, so the resumed table can match the expected values only
            // by reading the record.
            var left = GameInPlaySnapshot.Of(world.Game, MBSortCard.Instance, DateTime.UtcNow) with { Bet = bet, Mode = (int)mode };
            var offer = ResumeOffer.For(world.Profile);
            offer.Hold(left);
            offer.Continue();
            // The old table's game may still be found while the new scene loads, so the wait asks
            // for a different game that is already in play.
            Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { InPlay: true } g && g != world.Game, 5));
            return SceneObject.FindObjectOfType<MBGame>()!;
        }

        if (how == "deal of the day") DailyDealOffer.Play(MomentManager.LocalToday());
        else if (how == "practice") DealPlay.Practise(424_242_424, bet);
        // Waits for a game other than the old one and for its four seats to be there, because the
        // dialog, the cards and the start below all need the new table.
        if (how != "room") Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { } g && g != world.Game && g.Players.Count == 4, 5));
        var game = SceneObject.FindObjectOfType<MBGame>()!;
        Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<GameModeDialog>() is { } d && d.gameObject.activeInHierarchy, 2));
        var dialog = SceneObject.FindObjectOfType<GameModeDialog>()!;
        if (mode == MBGame.GameMode.Easy) dialog.ClickEasy();
        else if (mode == MBGame.GameMode.Medium) dialog.ClickMedium();
        else dialog.ClickHard();
        world.Host.RunSeconds(0.3f);
        var cards = WholeGameTests.BusyDeal.Select(TestCards.Of).ToArray();
        // Set before StartGame, so every route that reaches this point deals BusyDeal by seat
        // number. Seat 0 gets the fouled hand even in practice or the deal of the day, and the -18
        // points hold for them as well.
        game.CardSource = seat => cards[seat.Id];
        game.StartGame();
        return game;
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-500L)]
    public void An_entry_with_a_bet_that_cannot_be_played_opens_a_table_at_the_default_bet(long bet)
    {
        // Capturing starts before the session is made, because the warning is written while it is
        // being constructed.
        using var log = new Platform.Logging.LogCapture();
        var session = new TableSession(new TableEntry(bet));

        Assert.Equal(TableEntry.DefaultBet, session.Bet);
        Assert.Contains(log.Messages(Platform.Logging.LogLevel.Warning), m => m.Contains("a bet of " + bet + " cannot be played", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last case is a number outside 1 to 3: choosing 9 gives Medium and 60 seconds, the same
    /// as choosing 2.
    /// </summary>
    [Theory]
    [InlineData(1, MBGame.GameMode.Easy, 80f)]
    [InlineData(2, MBGame.GameMode.Medium, 60f)]
    [InlineData(3, MBGame.GameMode.Hard, 45f)]
    [InlineData(9, MBGame.GameMode.Medium, 60f)]
    public void A_difficulty_chosen_sets_the_sessions_time(int chosen, MBGame.GameMode mode, float time)
    {
        var session = new TableSession(new TableEntry(1000));
        // Until a difficulty is chosen the session has none and its time is 0, so the time must
        // not be relied on before Choose.
        Assert.Equal((null, 0f), (session.Difficulty, session.Time));

        session.Choose(chosen);

        Assert.Equal((mode, time), (session.Difficulty, session.Time));
    }

    [Fact]
    public void The_seats_say_who_plays_them_and_a_friends_seat_is_seated_as_one_played_here_by_the_computer()
    {
        var offline = new TableSession(new TableEntry(1000));
        Assert.Equal([SeatKind.Human, SeatKind.Computer, SeatKind.Computer, SeatKind.Computer], offline.Seats.Select(s => s.Kind));
        Assert.Equal(["Player One", "Player Two", "Player Three", "Player Four"], offline.Seats.Select(s => s.Nickname));

        TableSeat[] friends = [new(0, SeatKind.Human, "An"), new(1, SeatKind.Friend, "Bình"), new(2, SeatKind.Computer, "Player Three"), new(3, SeatKind.Friend, "Chi")];
        var table = new TableSession(new TableEntry(1000), friends);
        Assert.Equal(friends, table.Seats);
        // A friend's seat counts as played by the computer, just like a computer seat; only the
        // human's is not.
        Assert.Equal([false, true, true, true], table.Seats.Select(s => s.PlayedByComputer));

        using var log = new Platform.Logging.LogCapture();
        // Two seats do not make a table. The given list is dropped as a whole, not filled up: the
        // result is the four offline seats, without the name "An", and a warning gives the number
        // received.
        Assert.Equal(offline.Seats, new TableSession(new TableEntry(1000), friends[..2]).Seats);
        Assert.Contains(log.Messages(Platform.Logging.LogLevel.Warning), m => m.Contains("2 seats given", StringComparison.Ordinal));
    }
}
