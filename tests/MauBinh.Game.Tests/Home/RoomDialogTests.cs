/*
 * Covers the room dialog: which rooms a balance may enter, what the refusal box says, and how a
 * video fills the gap. OpenRooms launches with a given balance and opens the dialog, Room finds a
 * button by its bet, and Press clicks it and waits for the box. Entry costs twenty times the bet,
 * and a video gives 30.000 Xu, so the expected texts follow from those two numbers. The video
 * tests also depend on time, since the video has to load, play and then wait before its reward box
 * appears.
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
    /// The balance is set in the profile before launch with the daily reward already claimed, so no
    /// reward changes it. The caller disposes the world.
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
    /// Looks the room up afresh at each call, because the list is rebuilt when the dialog opens
    /// again. Single throws if no room, or more than one, has this bet.
    /// </summary>
    static RoomItem Room(HomeWorld world, long bet) =>
        world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms.Single(r => r.money == bet);

    [Fact]
    public void The_rooms_show_their_bets_in_short_form()
    {
        using var world = OpenRooms(100000);
        var rooms = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms;

        Assert.Equal(["100", "500", "1.000", "2.000", "5.000", "10.000", "50.000"], rooms.Select(r => r.txtMoney!.text));
        Assert.Equal("Vào từ 20.000", Room(world, 1000).txtMinimum!.text);
    }

    /// <summary>
    /// The pairs sit on either side of the limit: 1000 x 20 = 20000 enters and 19999 does not. The
    /// last row shows that an empty balance is refused even by the cheapest room.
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

        // One press on a room adds two to the click count, whether the room opens or refuses.
        Assert.Equal(clicks + 2, world.Clicks);
        if (enters)
        {
            Assert.Equal(bet, JoinGameHelper.Instance!.betMoney);
            Assert.Null(world.Box);
            // The scene change takes some frames, so the test waits up to two seconds for the
            // table.
            Assert.True(world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_GAME, 2));
        }
        else
        {
            Assert.Equal("Thông báo", world.Box?.txtTitle!.text);
            Assert.StartsWith("Bàn cược " + GameUtils.FormatCoins(bet) + " Xu cần ít nhất", world.Box!.txtMessage!.text);
            Assert.True(world.Box.IsQuestion);
            // A full second passes to show that no delayed scene change follows the refusal.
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
        using var world = OpenRooms(500);
        Press(world, 1000);

        if (how == "no") world.Click(world.Find("No"));
        else
        {
            world.Host.Input.Key(Platform.Input.Key.Escape);
            world.Host.RunInput();
        }
        // Gives the box time to close. Esc must be used up by the box, so the room dialog below it
        // is still active.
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
    public void Rooms_the_balance_cannot_enter_are_dimmed_with_their_entry_amount_and_say_what_they_need()
    {
        using var world = OpenRooms(40_000);
        var rooms = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms;

        // 40.000 is exactly 2000 x 20, so the first four rooms are lit. The next one needs 100.000
        // and is dimmed with the two above it.
        Assert.Equal([false, false, false, false, true, true, true], rooms.Select(r => r.dim!.activeSelf));
        Assert.Equal("Vào từ 100.000", Room(world, 5000).txtMinimum!.text);
        Assert.True(Room(world, 5000).txtMinimum!.gameObject.activeInHierarchy);

        Press(world, 5000);
        Assert.StartsWith("Bàn cược 5.000 Xu cần ít nhất 100.000 Xu để vào.", world.Box!.txtMessage!.text);

        // A balance that reaches a room lights it up while the dialog is open.
        world.Click(world.Find("OK"));
        // The balance becomes 100.000, just enough for the 5000 room, while the 10000 room needs
        // 200.000 and stays dimmed. The dialog is not reopened, so the change has to reach the
        // buttons by itself.
        world.Profile.addMoney(60_000);
        Assert.False(Room(world, 5000).dim!.activeSelf);
        Assert.True(Room(world, 10000).dim!.activeSelf);
    }

    /// <summary>The box names what the room needs and what is missing, and offers a video only where one covers the gap.</summary>
    [Theory]
    [InlineData(1000, 19_999, "Bàn cược 1.000 Xu cần ít nhất 20.000 Xu để vào. Bạn còn thiếu 1 Xu.\nXem video để nhận miễn phí 30.000 Xu?", true)]
    [InlineData(2000, 10_000, "Bàn cược 2.000 Xu cần ít nhất 40.000 Xu để vào. Bạn còn thiếu 30.000 Xu.\nXem video để nhận miễn phí 30.000 Xu?", true)]
    [InlineData(5000, 40_000, "Bàn cược 5.000 Xu cần ít nhất 100.000 Xu để vào. Bạn còn thiếu 60.000 Xu.\nMột video chỉ tặng 30.000 Xu, không đủ bù. Hãy chọn bàn cược nhỏ hơn.", false)]
    public void The_not_enough_coins_box_says_what_is_needed_and_offers_a_video_only_when_it_covers_the_gap(
        long bet, long money, string text, bool offers)
    {
        // The gap is twenty bets less the balance. For 2000 it is 40.000 - 10.000 = 30.000, which
        // one video covers exactly, so it is offered. For 5000 it is 60.000, so the box only
        // informs.
        using var world = OpenRooms(money);
        Press(world, bet);

        Assert.Equal(text, world.Box!.txtMessage!.text);
        Assert.Equal(offers, world.Box.IsQuestion);
        // The balance is read straight after OK with no frames in between: accepting the offer
        // pays nothing by itself.
        world.Box.ClickOk();
        Assert.Equal(money, world.Profile.getMoney());
    }

    [Fact]
    public void After_a_video_the_room_keeps_the_free_coins_countdown_and_says_when_the_next_comes()
    {
        using var world = OpenRooms(500);
        world.Host.RunSeconds(0.5f); // the video has loaded
        Press(world, 1000);
        world.Click(world.Find("Yes"));
        // The pattern skips both a closed box and the question box, so the wait ends only at the
        // reward message.
        Assert.True(world.Host.RunUntil(() => world.Box is { IsQuestion: false }, 8));
        Assert.Equal("Chúc mừng bạn đã nhận được 30.000 Xu", world.Box!.txtMessage!.text);
        world.Host.RunSeconds(0.5f); // the box has grown in
        world.Click(world.Find("OK"));
        Assert.Equal(30_500, world.Profile.getMoney());
        Assert.False(MauBinh.Game.Ads.FreeVideo.Instance!.CanWatch);

        // The countdown text below is fixed at 01:20, so the waits in this test are part of the
        // expected value. Changing one can shift it.
        world.Host.RunSeconds(9.5f);
        Press(world, 5000);
        Assert.Equal("Bàn cược 5.000 Xu cần ít nhất 100.000 Xu để vào. Bạn còn thiếu 69.500 Xu.\n"
            + "Một video chỉ tặng 30.000 Xu, không đủ bù. Hãy chọn bàn cược nhỏ hơn.", world.Box!.txtMessage!.text);
        world.Box.ClickOk();
        Press(world, 2000);
        // The gap is 40.000 - 30.500 = 9.500, which a video would cover, but the next one is not
        // ready. The box therefore gives the remaining time instead of asking.
        Assert.False(world.Box!.IsQuestion);
        Assert.Equal("Bàn cược 2.000 Xu cần ít nhất 40.000 Xu để vào. Bạn còn thiếu 9.500 Xu.\nVideo miễn phí tiếp theo sau 01:20.",
            world.Box.txtMessage!.text);
        world.Box.ClickOk();
        Assert.Equal(30_500, world.Profile.getMoney());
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

        // The upper bound allows two and a half frames at 60 per second, about 0.04 s, because the
        // box can only appear on a frame.
        Assert.InRange(shown, RoomDialog.RewardDelay, RoomDialog.RewardDelay + 2.5f / 60);
        Assert.Equal("Chúc mừng bạn đã nhận được 30.000 Xu", world.Box!.txtMessage!.text);
        Assert.False(world.Box.IsQuestion);
        // The box stays open for two seconds to show that waiting does not pay. Only the OK below
        // adds 30.000 to the 500.
        world.Host.RunSeconds(2);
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
        // Longer than RewardDelay, so a reward box would have appeared by now if one were coming.
        world.Host.RunSeconds(2);

        Assert.Null(world.Box);
        Assert.Equal(500, world.Profile.getMoney());
    }

    [Fact]
    public void Reopening_the_dialog_rebuilds_its_rooms()
    {
        using var world = OpenRooms(100000);
        var dialog = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath);
        // A copy, so that the old buttons can still be checked after the dialog has refilled its
        // own list.
        var first = dialog.rooms.ToList();

        dialog.OnCloseDialog();
        world.Host.RunSeconds(0.3f);
        world.OpenThrough("Play");

        Assert.Equal(7, dialog.rooms.Count);
        Assert.All(first, r => Assert.False(SceneObject.IsAlive(r)));
        // Counts the panel's children as well as the list, so old buttons left behind in the panel
        // would be noticed.
        Assert.Equal(7, dialog.panelRoom!.childCount);
    }
}
