using MauBinh.Game.Settings;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Result;

[Collection(GameTestCollection.Name)]
public sealed class RevealSpeedTests
{
    /// <summary>The reveal of a plain game and of one with a foul, a special hand and a scoop, at both speeds.</summary>
    public static TheoryData<bool, bool, float> Reveals => new()
    {
        { false, false, 13f },
        { false, true, 6.5f },
        { true, false, 18f },
        { true, true, 9f },
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void The_fast_reveal_waits_half_as_long_as_the_normal_one(bool busy, bool fast, float seconds)
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(busy ? WholeGameTests.BusyDeal : WholeGameTests.PlainDeal);
        world.Game.fastReveal = fast;

        double length = WholeGameTests.StartAndArrange(world);

        // The length may run over by FrameSlack but not fall short. A busy deal takes 18 s, and at
        // a pace of 0.5 that is 9 s.
        Assert.InRange(length, seconds, seconds + WholeGameTests.FrameSlack);
        // Speed must not touch the payout: points times the bet of 500.
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 500L, s.Money - s.moneyStartGame));
    }

    [Theory]
    [InlineData("{\"fastReveal\":true}", true, false)]
    [InlineData("{\"fastReveal\":false}", false, false)]
    [InlineData("{\"fastReveal\":true,\"instantReveal\":true}", false, true)]
    public void The_table_opens_with_the_stored_speed(string stored, bool fast, bool instant)
    {
        var store = PreferenceStore.InMemory();
        store.SetString(PlaySettingsStore.Key, stored);

        using var world = new TableWorld(store: store);

        Assert.Equal((fast, instant), (world.Game.fastReveal, world.Game.instantReveal));
        Assert.Equal(fast ? 0.5f : 1f, world.Game.RevealPace);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_instant_reveal_pays_and_shows_the_result_in_the_frame_the_last_seat_reports(bool busy)
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(busy ? WholeGameTests.BusyDeal : WholeGameTests.PlainDeal);
        world.Game.instantReveal = true;
        int? reportedAt = null, paidAt = null, frame = 0;
        world.Game.GameFinished += _ => paidAt = frame;
        var result = Platform.Core.SceneObject.FindObjectOfType<MauBinh.Game.Result.ResultPanel>()!;

        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
        MBSortCard.Instance!.ClickDone();
        for (; frame < 600 && paidAt is null; frame++)
        {
            world.Host.Step();
            if (reportedAt is null && world.Game.CountSort == 4) reportedAt = frame;
        }

        Assert.NotNull(paidAt);
        Assert.Equal(reportedAt, paidAt);
        Assert.False(world.Game.IsRevealing);
        Assert.True(world.Game.btNewGame!.activeSelf);
        Assert.True(result.IsOpen);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 500L, s.Money - s.moneyStartGame));
    }
}
