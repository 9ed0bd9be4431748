/*
 * Walks through the table as a player does: enter, choose a difficulty, press new game, leave.
 * TableWorld enters the table with a bet and gives access to the host, the seats and the stored
 * balance; input is queued on the host and takes effect only when the host runs. A game needs a
 * chosen difficulty and at least 20 bets from the human, while short computer seats are refilled.
 * What Esc does depends on what is on top and on whether a game is in play.
 */
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class TableFlowTests
{
    [Fact]
    public void Entering_seats_four_players_and_asks_for_a_difficulty()
    {
        using var world = new TableWorld(bet: 2000, money: 250_000);

        Assert.Equal(new[] { "Player One", "Player Two", "Player Three", "Player Four" }, world.Seats.Select(s => s.Nickname));
        Assert.Equal(250_000, world.Human.Money);
        // Computer seats get 20 to 40 bets, which is 40,000 to 80,000 at a bet of 2,000; the lower
        // end equals the minimum to start.
        Assert.All(world.Seats.Skip(1), s => Assert.InRange(s.Money, 40_000, 80_000));
        Assert.Equal(4, world.Seats.Select(s => s.avatarID).Distinct().Count());
        Assert.Equal("Cược: 2.000", world.Game.txtBet!.text);
        Assert.Equal(40_000, world.Game.MIN_MONEY_START);
        Assert.True(world.Game.btNewGame!.activeSelf);
        world.Host.RunSeconds(0.3f);
        Assert.True(world.ModeDialog!.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData("esc")]
    [InlineData("leave control")]
    public void The_difficulty_dialog_can_be_left_and_goes_home_without_a_game(string how)
    {
        using var world = new TableWorld(money: 150_000);
        world.Host.RunSeconds(0.3f);

        if (how == "esc") world.Host.Input.Key(Key.Escape);
        else
        {
            var leave = world.ModeDialog!.panel!.transform.Find("LeaveTable")!;
            // The click goes through the camera to screen coordinates, so the control must really
            // be reachable by a pointer while the dialog is up.
            var at = Platform.Graphics.Camera.main.WorldToScreenPoint(leave.position);
            world.Host.Input.Click(at.X, at.Y);
        }
        world.Host.RunInput();

        Assert.True(world.Host.RunUntil(() => Platform.Core.Engine.Current.Scenes.ActiveName == "Home", 3));
        // The logic object is created by choosing a difficulty, so null proves that leaving did
        // not quietly pick one.
        Assert.Null(world.Game.GameLogic);
        Assert.Equal(150_000, world.StoredMoney);
    }

    [Fact]
    public void New_game_before_a_difficulty_asks_again_and_keeps_the_control()
    {
        using var world = new TableWorld();
        world.Host.RunSeconds(0.3f);
        GameManager.Instance!.CloseDialog(world.ModeDialog); // as if it had been closed somehow
        world.Host.RunSeconds(0.3f);

        // With no difficulty there is no logic to deal with, so the press reopens the dialog; the
        // button has to stay, or the player could not try again.
        world.Game.StartGame();
        world.Host.RunSeconds(0.3f);

        Assert.True(world.Game.btNewGame!.activeSelf);
        Assert.True(world.ModeDialog!.gameObject.activeInHierarchy);
        Assert.Null(world.Game.GameLogic);
        Assert.All(world.Seats, s => Assert.Empty(s.Cards));
    }

    /// <summary>
    /// An unknown mode such as 9 gets the same 60 seconds as mode 2.
    /// </summary>
    [Theory]
    [InlineData(1, 80f)]
    [InlineData(2, 60f)]
    [InlineData(3, 45f)]
    [InlineData(9, 60f)]
    public void A_difficulty_sets_the_arranging_time(int mode, float seconds)
    {
        using var world = new TableWorld();

        world.Game.SetMode(mode);

        // SetMode creates the logic and stores the same seconds in it and in the table's
        // TIME_CIRCLE; the bet of 1,000 is TableWorld's default.
        Assert.Same(MBLogic.Instance, world.Game.GameLogic);
        Assert.Equal(seconds, MBLogic.Instance!.TimeDelay);
        Assert.Equal(seconds, world.Game.TIME_CIRCLE);
        Assert.Equal(1000, MBLogic.Instance.BetMoney);
    }

    [Fact]
    public void Choosing_hard_closes_the_dialog()
    {
        using var world = new TableWorld();

        world.ChooseHard();

        Assert.Equal(MBGame.GameMode.Hard, world.Game.gameMode);
        Assert.Equal(45f, MBLogic.Instance!.TimeDelay);
        Assert.False(world.ModeDialog!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The limit is inclusive: 20 bets of 1,000 are 20,000, so 20,000 starts and 19,999 is one coin
    /// short.
    /// </summary>
    [Theory]
    [InlineData(19_999, false)]
    [InlineData(20_000, true)]
    public void The_human_needs_at_least_twenty_bets_as_the_room_does(long money, bool starts)
    {
        using var world = new TableWorld(bet: 1000, money: money);
        world.ChooseHard();

        world.Game.StartGame();
        world.Host.RunSeconds(0.5f);

        Assert.Equal(!starts, world.Game.btNewGame!.activeSelf);
        var box = GameManager.Instance!.messageBox;
        // The message box may not exist when nothing has been asked, so null counts as not
        // visible.
        Assert.Equal(!starts, box is not null && box.IsVisible);
        // A seated player hears of the next game, not of entering.
        if (!starts)
            Assert.Equal("Ván tiếp theo ở bàn cược 1.000 Xu cần ít nhất 20.000 Xu. Bạn còn thiếu 1 Xu.\nXem video để nhận miễn phí 30.000 Xu?",
                box!.txtMessage!.text);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("N")]
    public void One_press_of_new_game_deals_even_when_a_computer_seat_must_be_refreshed_first(string how)
    {
        using var world = new TableWorld();
        world.ChooseHard();
        // One coin below the minimum at the default bet, enough to force a refresh before the
        // deal.
        world.Seat(2).setMoney(19_999);

        if (how == "N") world.Host.Input.Key(Key.N);
        else
        {
            var at = Platform.Graphics.Camera.main.WorldToScreenPoint(world.Game.btNewGame!.transform.position);
            world.Host.Input.Click(at.X, at.Y);
        }
        world.Host.RunInput();
        Assert.False(world.Game.btNewGame!.activeSelf); // the refresh runs; a second press has nothing to press
        Assert.Empty(world.Human.Cards);

        // No second press is sent: the deal follows the refresh by itself.
        Assert.True(world.Host.RunUntil(() => world.Human.Cards.Count == 13, 2f));
        Assert.InRange(world.Seat(2).Money, 20_000, 40_000);
        Assert.All(world.Seats, s => Assert.Equal(13, s.Cards.Count));
        // Four hands of 13 with 52 different ids mean that no card was dealt twice.
        Assert.Equal(52, world.Seats.SelectMany(s => s.Cards).Select(c => c.getId()).Distinct().Count());
        Assert.True(world.Host.RunUntil(() => MauBinh.Game.Views.MBSortCard.Instance!.IsOpen, 5f));
    }

    [Fact]
    public void A_short_human_with_a_short_computer_seat_is_offered_the_video_and_nothing_is_dealt()
    {
        using var world = new TableWorld(bet: 1000, money: 19_999);
        world.ChooseHard();
        world.Seat(1).setMoney(100);

        world.Game.StartGame();
        world.Host.RunSeconds(2f);

        Assert.True(GameManager.Instance!.messageBox!.IsVisible);
        // The human's shortage stops the deal, so the button is back for another try, although the
        // computer seat has been refilled all the same.
        Assert.True(world.Game.btNewGame!.activeSelf);
        Assert.Empty(world.Human.Cards);
        Assert.InRange(world.Seat(1).Money, 20_000, 40_000);
    }

    [Fact]
    public void One_press_refreshes_every_short_computer_seat_and_offers_the_human_a_video()
    {
        using var world = new TableWorld(bet: 1000, money: 15_000);
        world.ChooseHard();
        world.Seat(1).setMoney(19_999);
        // A balance below zero counts as short too, and the new one must still lie between 20 and
        // 40 bets.
        world.Seat(3).setMoney(-500);

        // Calling the check directly leaves out StartGame, so the refresh and the offer are shown
        // to come from the check itself.
        Assert.False(world.Game.CheckMoneyStart());
        world.Host.RunSeconds(1.6f);

        Assert.InRange(world.Seat(1).Money, 20_000, 40_000);
        Assert.InRange(world.Seat(3).Money, 20_000, 40_000);
        Assert.True(GameManager.Instance!.messageBox!.IsVisible);
        Assert.Equal(15_000, world.Human.Money);
    }

    [Fact]
    public void The_home_button_shows_the_loading_at_once_and_switches_later()
    {
        using var world = new TableWorld();
        var scene = Platform.Core.SceneObject.FindObjectOfType<MBScene>()!;
        // Engine time is simulated, so the delay before the switch can be held to a tenth of a
        // second: 0.7 to 0.8.
        double start = world.Host.Engine.Now;

        scene.OnClickHome();

        Assert.True(GameManager.Instance!.IsLoadingVisible);
        Assert.True(world.Host.RunUntil(() => world.Host.Engine.Scenes.ActiveName == "Home", 3));
        Assert.InRange(world.Host.Engine.Now - start, 0.7f, 0.8f);
    }

    [Fact]
    public void Esc_during_a_game_asks_before_leaving()
    {
        using var world = new TableWorld();
        world.ChooseHard();
        world.NewGame();
        world.Host.RunSeconds(0.5f);
        world.Host.Input.Key(Key.Escape); // dealing: the leave question
        world.Host.RunInput();
        // Going home takes under 0.8 seconds, so after a full second a departure that had wrongly
        // begun would already have changed the scene.
        world.Host.RunSeconds(1f);
        Assert.Equal("MBGame", world.Host.Engine.Scenes.ActiveName);
        Assert.False(GameManager.Instance!.IsLoadingVisible);
        Assert.Equal(MBGame.LeaveQuestion, GameManager.Instance.messageBox!.txtMessage!.text);
        Assert.True(GameManager.Instance.messageBox.IsVisible);
    }

    [Fact]
    public void Esc_on_the_not_enough_coins_box_closes_the_box_and_stays_at_the_table()
    {
        using var world = new TableWorld(bet: 1000, money: 19_999);
        world.ChooseHard();
        world.Game.StartGame();
        Assert.True(GameManager.Instance!.messageBox!.IsVisible);

        // The box is on top and takes the key; the table below must not treat the same press as a
        // wish to leave.
        world.Host.Input.Key(Key.Escape);
        world.Host.RunInput();
        world.Host.RunSeconds(1f);

        Assert.False(GameManager.Instance.messageBox.IsVisible);
        Assert.Equal("MBGame", world.Host.Engine.Scenes.ActiveName);
        Assert.False(GameManager.Instance.IsLoadingVisible);
    }

    [Fact]
    public void Esc_closes_the_result_panel_and_a_second_Esc_leaves()
    {
        using var world = new TableWorld();
        world.ChooseHard();
        // Plays a whole game up to its result, so the panel is open and no game is in play when
        // Esc is pressed.
        WholeGameTests.StartAndArrange(world);
        var result = Platform.Core.SceneObject.FindObjectOfType<MauBinh.Game.Result.ResultPanel>()!;
        Assert.True(result.IsOpen);

        world.Host.Input.Key(Key.Escape);
        world.Host.RunInput();
        world.Host.RunSeconds(1f);
        Assert.False(result.IsOpen);
        // Closing the panel brings up this control in its place.
        Assert.True(result.btShow!.activeSelf);
        Assert.False(GameManager.Instance!.IsLoadingVisible);
        Assert.Equal("MBGame", world.Host.Engine.Scenes.ActiveName);

        // With the panel gone and the game over, this press leaves at once; no question has to be
        // answered on the way.
        world.Host.Input.Key(Key.Escape);
        world.Host.RunInput();
        Assert.True(world.Host.RunUntil(() => world.Host.Engine.Scenes.ActiveName == "Home", 3));
    }

    [Fact]
    public void Esc_at_an_idle_table_goes_home()
    {
        using var world = new TableWorld();
        world.ChooseHard();

        world.Host.Input.Key(Key.Escape);
        world.Host.RunInput();

        // Nothing is at stake before a game, so the loading screen appears straight away instead
        // of the leave question.
        Assert.True(GameManager.Instance!.IsLoadingVisible);
        Assert.True(world.Host.RunUntil(() => world.Host.Engine.Scenes.ActiveName == "Home", 3));
    }

    [Fact]
    public void N_starts_a_game_only_while_the_new_game_control_shows()
    {
        using var world = new TableWorld();
        world.Host.RunSeconds(0.3f);
        world.Host.Input.Key(Key.N); // the difficulty dialog is on top: nothing
        world.Host.RunInput();
        Assert.Empty(world.Human.Cards ?? []);

        world.ChooseHard();
        world.Host.Input.Key(Key.N);
        world.Host.RunInput();
        // The hand is complete as soon as the key has been handled; the flying cards are only the
        // visible part of the deal.
        Assert.Equal(13, world.Human.Cards?.Count);
        Assert.False(world.Game.btNewGame!.activeSelf);

        var dealt = world.Human.Cards;
        world.Host.Input.Key(Key.N); // mid-game: nothing
        world.Host.RunInput();
        // Comparing the list object itself matters here: a second deal would also give 13 cards,
        // so a count could not reveal it.
        Assert.Same(dealt, world.Human.Cards);
    }
}
