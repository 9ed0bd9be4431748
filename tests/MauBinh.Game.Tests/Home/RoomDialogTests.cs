/*
 * Plays through the room dialog in a headless home scene: which rooms a balance may enter, the box
 * offered when it is too low, and the reward video behind that box. OpenRooms launches with a
 * chosen balance and opens the dialog; Room finds an entry by its bet and Press clicks it and
 * waits for the box. Simulated time must be run after a click for boxes, animations and scene
 * changes to take effect, so the waits between steps matter.
 */
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Ads;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Home;

[Collection(GameTestCollection.Name)]
public sealed class RoomDialogTests
{
    /// <summary>
    /// Hands over a running world that the caller must dispose.
    /// </summary>
    static HomeWorld OpenRooms(long money)
    {
        var world = new HomeWorld();
        world.Launch(HomeWorld.ClaimedToday(money));
        world.OpenThrough("Play");
        return world;
    }

    // Presses a room button and waits for the message box to open.
    static void Press(HomeWorld world, long bet)
    {
        world.Click(Room(world, bet).transform);
        world.Host.RunSeconds(0.25f);
    }

    /// <summary>
    /// Fails unless exactly one room has this bet, and looks it up afresh because reopening the
    /// dialog replaces the room objects.
    /// </summary>
    static RoomItem Room(HomeWorld world, long bet) =>
        world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms.Single(r => r.money == bet);

    [Fact]
    public void The_rooms_show_their_bets_in_short_form()
    {
        using var world = OpenRooms(100000);
        var rooms = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms;

        Assert.Equal(["100", "500", "1K", "2K", "5K", "10K", "50K"], rooms.Select(r => r.txtMoney!.text));
        // The entry amount is twenty times the bet: 1,000 × 20 = 20K.
        Assert.Equal("Vào từ 20K", Room(world, 1000).txtMinimum!.text);
    }

    /// <summary>
    /// Pairs sit on both sides of the limit: 20,000 enters the 1,000 room and 19,999 does not. With
    /// no money even the cheapest room, which needs 2,000, stays shut.
    /// </summary>
    [Theory]
    [InlineData(1000, 20000, true)]
    [InlineData(1000, 19999, false)]
    [InlineData(50000, 1000000, true)]
    [InlineData(50000, 999999, false)]
    [InlineData(100, 0, false)]
    public void A_room_opens_at_twenty_times_its_bet(long bet, long money, bool enters)
    {
        using var world = OpenRooms(money);
        int clicks = world.Clicks;

        world.Click(Room(world, bet).transform);

        // One press raises the click counter by two, whether the room opens or the box appears.
        Assert.Equal(clicks + 2, world.Clicks);
        if (enters)
        {
            Assert.Equal(bet, JoinGameHelper.Instance!.betMoney);
            Assert.Null(world.Box);
            Assert.True(world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_GAME, 2));
        }
        else
        {
            Assert.Equal("Thông báo", world.Box?.txtTitle!.text);
            Assert.Equal(RoomDialog.NotEnoughMoney, world.Box!.txtMessage!.text);
            Assert.True(world.Box.IsQuestion);
            // Gives a wrongly started scene change time to show before checking that home is still
            // active.
            world.Host.RunSeconds(1);
            Assert.Equal(GameDefine.SCENE_HOME, Engine.Current.Scenes.ActiveName);
            Assert.Equal(money, world.Profile.getMoney());
        }
    }

    // The not-enough-coins box over the room dialog: "Không" or Esc closes the box only.
    [Theory]
    [InlineData("no")]
    [InlineData("esc")]
    public void No_or_Esc_closes_only_the_box_and_the_rooms_stay_open(string how)
    {
        // 500 is far below the 20,000 this room needs, so the press brings up the box.
        using var world = OpenRooms(500);
        Press(world, 1000);

        if (how == "no") world.Click(world.Find("No"));
        else
        {
            world.Host.Input.Key(Platform.Input.Key.Escape);
            world.Host.RunInput();
        }
        // Lets the closing finish before the box is expected to be gone.
        world.Host.RunSeconds(0.3f);

        Assert.Null(world.Box);
        Assert.True(world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).gameObject.activeSelf);
        Assert.Equal(500, world.Profile.getMoney());

        // The next Esc closes the rooms.
        world.Host.Input.Key(Platform.Input.Key.Escape);
        world.Host.RunInput();
        world.Host.RunSeconds(0.3f);
        Assert.False(world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).gameObject.activeSelf);
    }

    [Fact]
    public void Rooms_the_balance_cannot_enter_are_dimmed_with_their_entry_amount_and_still_offer_the_video()
    {
        using var world = OpenRooms(40_000);
        var rooms = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms;

        // With 40,000 the 2K room is lit, as it needs exactly 40,000; the 5K room needs 100,000
        // and is dimmed, like those above it.
        Assert.Equal([false, false, false, false, true, true, true], rooms.Select(r => r.dim!.activeSelf));
        Assert.Equal("Vào từ 100K", Room(world, 5000).txtMinimum!.text);
        // Checks the whole parent chain, so the amount must really be visible on a dimmed room.
        Assert.True(Room(world, 5000).txtMinimum!.gameObject.activeInHierarchy);

        Press(world, 5000);
        Assert.Equal(RoomDialog.NotEnoughMoney, world.Box!.txtMessage!.text);
        Assert.True(world.Box.IsQuestion);

        // A balance that reaches a room lights it up while the dialog is open.
        world.Click(world.Find("No"));
        world.Profile.addMoney(60_000);
        // The balance is now 100,000, just enough for the 5K room, while the 10K room needs
        // 200,000 and stays dim.
        Assert.False(Room(world, 5000).dim!.activeSelf);
        Assert.True(Room(world, 10000).dim!.activeSelf);
    }

    [Fact]
    public void A_watched_video_offers_30K_half_a_second_and_a_frame_later_and_pays_only_on_OK()
    {
        using var world = OpenRooms(500);
        world.Host.RunSeconds(0.5f); // the video has loaded
        Press(world, 1000);
        world.Click(world.Find("Yes"));

        // The log line marks the moment the reward was earned, from which the delay is measured.
        Assert.True(world.Host.RunUntil(() => world.Log.Messages(LogLevel.Info).Any(m => m.StartsWith("HandleRewardedAdRewarded")), 5));
        double earned = Engine.Current.Now;
        Assert.Null(world.Box);
        Assert.True(world.Host.RunUntil(() => world.Box is not null, 2));
        double shown = Engine.Current.Now - earned;

        // The upper bound allows two and a half frames of 1/60 second beyond the delay, since the
        // box can only appear on a frame.
        Assert.InRange(shown, RoomDialog.RewardDelay, RoomDialog.RewardDelay + 2.5f / 60);
        Assert.Equal("Chúc mừng bạn đã nhận được 30K Xu", world.Box!.txtMessage!.text);
        Assert.False(world.Box.IsQuestion);
        world.Host.RunSeconds(2);
        // Waiting with the box open must not pay; the 30,000 arrive only after OK, making 30,500.
        Assert.Equal(500, world.Profile.getMoney());

        world.Click(world.Find("OK"));

        Assert.Equal(30500, world.Profile.getMoney());
        Assert.True(world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).gameObject.activeSelf);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing()
    {
        using var world = OpenRooms(500);
        world.Host.RunSeconds(0.5f);
        Press(world, 1000);
        world.Click(world.Find("Yes"));
        AdRuntime.Current.Overlay!.Close();
        // Runs well past the half-second delay, so a reward still pending would have opened its
        // box by now.
        world.Host.RunSeconds(2);

        Assert.Null(world.Box);
        Assert.Equal(500, world.Profile.getMoney());
    }

    [Fact]
    public void Reopening_the_dialog_rebuilds_its_rooms()
    {
        using var world = OpenRooms(100000);
        var dialog = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath);
        // Copies the list, because the dialog's own one is refilled on reopening and the old rooms
        // are needed for comparison.
        var first = dialog.rooms.ToList();

        dialog.OnCloseDialog();
        world.Host.RunSeconds(0.3f);
        world.OpenThrough("Play");

        Assert.Equal(7, dialog.rooms.Count);
        Assert.All(first, r => Assert.False(SceneObject.IsAlive(r)));
        // Seven children means the old rooms have left the panel and were not merely dropped from
        // the list.
        Assert.Equal(7, dialog.panelRoom!.childCount);
    }
}
