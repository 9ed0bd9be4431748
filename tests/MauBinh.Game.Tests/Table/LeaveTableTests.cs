/*
 * Plays a fixed deal in a simulated table world and leaves it at different moments, through the
 * button or the Escape key. Table() prepares the world without starting a game, each test drives
 * it to the moment it needs, and AskToLeave sends the input and waits for the dialog. The results
 * are then read from the stored money, the profile, the history and the active scene. The fixed
 * deal makes the human's loss known in advance, so a missing or doubled payment shows up in the
 * balance.
 */
using MauBinh.Game.History;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Table;

/// <summary>Once the cards are dealt the game is played: leaving asks, then settles it at once.</summary>
[Collection("game")]
public class LeaveTableTests
{
    /// <summary>
    /// The human loses 18 points in the fixed deal, so one payment takes 18 × 1,000 and leaves
    /// 82,000; a second would leave 64,000.
    /// </summary>
    const long Bet = 1000, Start = 100_000;

    static MBSortCard Board => MBSortCard.Instance!;

    /// <summary>
    /// Runs the host until the Home scene is active and returns false if the limit of 3 passes
    /// first, so callers must assert the result.
    /// </summary>
    static bool AtHome(TableWorld world) => world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == "Home", 3);

    /// <summary>
    /// Fixes the deal before handing the world over, because the tests call NewGame themselves. The
    /// caller disposes the world.
    /// </summary>
    static TableWorld Table()
    {
        var world = new TableWorld(bet: Bet, money: Start);
        world.ChooseHard();
        // The human's rows in dealt order are fouled: −18 chi whatever the phase.
        world.FixDeal(WholeGameTests.BusyDeal);
        return world;
    }

    /// <summary>
    /// Any value of how other than "Esc" clicks the Leave control. The click needs screen
    /// coordinates, so the control's world position goes through the camera first.
    /// </summary>
    static void AskToLeave(TableWorld world, string how)
    {
        if (how == "Esc") world.Host.Input.Key(Key.Escape);
        else
        {
            var p = Platform.Graphics.Camera.main.WorldToScreenPoint(world.Control("Leave").position);
            world.Host.Input.Click(p.X, p.Y);
        }
        // The key or click is only queued until the input is run; without this the dialog would
        // not open in the wait that follows.
        world.Host.RunInput();
        world.Host.RunSeconds(BaseDialog.AnimationTime + 0.05f); // the box has opened
    }

    // When the player leaves, and how.
    [Theory]
    [InlineData("dealing", "button")]
    [InlineData("arranging", "Esc")]
    [InlineData("revealing", "button")]
    [InlineData("revealing", "Esc")]
    public void Leaving_once_dealt_asks_then_pays_every_seat_writes_the_history_and_goes_home(string when, string how)
    {
        // Declared before the world so that it is disposed after it, and the history folder
        // outlives the table that writes to it.
        using var folder = new HistoryFolder();
        using var world = Table();
        world.NewGame();
        // Stays null except in the arranging case, where it holds the card ids of each row for
        // comparison with the history.
        List<int>[]? rows = null;
        if (when == "dealing") world.Host.RunSeconds(1f);
        if (when == "arranging")
        {
            Assert.True(world.Host.RunUntil(() => Board.IsOpen, 5));
            // One exchange on the board: the settled arrangement is the one on screen.
            var (a, b) = (Board.branchs[2].panel!.transform.GetChild(0), Board.branchs[0].panel!.transform.GetChild(2));
            // Both points are taken before the press, so the drag's path does not depend on where
            // the cards move while it runs.
            var (from, to) = (Platform.Graphics.Camera.main.WorldToScreenPoint(a.position), Platform.Graphics.Camera.main.WorldToScreenPoint(b.position));
            world.Host.Input.Press(from.X, from.Y).MoveTo((from.X + to.X) / 2, (from.Y + to.Y) / 2).MoveTo(to.X, to.Y).Release();
            world.Host.RunInput();
            // Read after the exchange, so it holds the player's changed rows and not the dealt
            // ones. The exchange has to leave the hand fouled, as the same −18 is expected in each
            // case.
            rows = Board.branchs.Select(r => r.GetCardModels().Select(c => c.getId()).ToList()).ToArray();
        }
        if (when == "revealing")
        {
            Assert.True(world.Host.RunUntil(() => Board.IsOpen, 5));
            // The reveal is reached by finishing the arrangement by hand, which needs the open
            // board awaited above.
            Board.ClickDone();
            Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));
            world.Host.RunSeconds(9f); // the branches are on screen, the scoops and aces still to come
        }
        // Nothing may be recorded while the game is still running; otherwise the single entry
        // expected at the end could not be credited to leaving.
        Assert.Empty(GameHistory.ReadLast());

        AskToLeave(world, how);
        var box = GameManager.Instance!.messageBox!;
        Assert.True(box.IsVisible && box.IsQuestion);
        Assert.Equal((MBGame.LeaveTitle, MBGame.LeaveQuestion), (box.txtTitle!.text, box.txtMessage!.text));
        // Asking alone must not move coins: the full 100,000 is still stored until Yes is clicked.
        Assert.Equal(Start, world.StoredMoney);
        world.Click(box.btYes!.transform);

        Assert.True(AtHome(world));
        var game = Assert.Single(GameHistory.ReadLast());
        var settled = world.Game.LastSettlement!;
        // The history entry has to match the settlement seat by seat, in both points and coins,
        // not just for the human.
        for (int seat = 0; seat < 4; seat++)
            Assert.Equal((settled.Seats[seat].Points, settled.Seats[seat].Coins), (game.Seats[seat].Points, game.Seats[seat].Coins));
        Assert.Equal(-18, game.Human!.Points);
        Assert.Equal(Start - 18 * Bet, world.StoredMoney);
        Assert.Equal(Start - 18 * Bet, world.Profile.getMoney());
        if (rows is not null) Assert.Equal(rows, game.Human.Branchs.Select(b => b.ToList()));
    }

    // "No" answers the question; "nothing" leaves it open until the reveal pays, which takes it down.
    [Theory]
    [InlineData("No")]
    [InlineData("nothing")]
    public void Not_leaving_keeps_the_game_going_and_it_is_paid_once_at_the_end_of_the_reveal(string answer)
    {
        using var folder = new HistoryFolder();
        using var world = Table();
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => Board.IsOpen, 5));
        Board.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));

        AskToLeave(world, answer == "No" ? "button" : "Esc");
        if (answer == "No") world.Click(GameManager.Instance!.messageBox!.btNo!.transform);
        // The new game button coming back marks the end of the reveal, in both the answered and
        // the unanswered case.
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));
        // Gives a box taken down at the end of the reveal time to finish closing before its
        // visibility is checked.
        world.Host.RunSeconds(BaseDialog.AnimationTime + 0.05f);

        Assert.False(GameManager.Instance!.messageBox!.IsVisible);
        Assert.Equal("MBGame", Engine.Current.Scenes.ActiveName);
        // One history entry together with a balance of 82,000 shows that the game was settled
        // once.
        Assert.Single(GameHistory.ReadLast());
        Assert.Equal(Start - 18 * Bet, world.StoredMoney);
    }

    [Theory]
    [InlineData("before the first deal")]
    [InlineData("between games")]
    public void Leaving_with_no_game_in_play_asks_nothing_and_moves_nothing(string when)
    {
        using var folder = new HistoryFolder();
        using var world = Table();
        // The other case skips this block and leaves a table on which no card has been dealt.
        if (when == "between games")
        {
            world.NewGame();
            Assert.True(world.Host.RunUntil(() => Board.IsOpen, 5));
            Board.ClickDone();
            Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));
        }
        // Baselines are taken after the optional game, so its own payment and history entry are
        // not mistaken for an effect of leaving. They are 100,000 and no entry without a game.
        long stored = world.StoredMoney;
        int games = GameHistory.ReadLast().Count;

        AskToLeave(world, "button");

        // The message box may be null here, which counts as not visible.
        Assert.False(GameManager.Instance!.messageBox?.IsVisible ?? false);
        Assert.True(AtHome(world));
        Assert.Equal(stored, world.StoredMoney);
        Assert.Equal(games, GameHistory.ReadLast().Count);
    }
}
