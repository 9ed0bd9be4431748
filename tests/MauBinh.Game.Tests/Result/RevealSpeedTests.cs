/*
 * Measures the reveal at normal and fast speed and checks that the stored setting chooses between
 * them. StartAndArrange plays a fixed deal and returns the length that the theory compares with
 * the expected seconds. The second test fills an in-memory store before the table is built from
 * it.
 */
using MauBinh.Game.Settings;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Tests.Table.Support;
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
    [InlineData(true)]
    [InlineData(false)]
    public void The_table_opens_with_the_stored_speed(bool fast)
    {
        var store = PreferenceStore.InMemory();
        store.SetString(PlaySettingsStore.Key, "{\"fastReveal\":" + (fast ? "true" : "false") + "}");

        using var world = new TableWorld(store: store);

        Assert.Equal(fast, world.Game.fastReveal);
        Assert.Equal(fast ? 0.5f : 1f, world.Game.RevealPace);
    }
}
