/*
 * Pins the arithmetic of the coin balance in UserProfile and the moments when it reaches the
 * store. A launched profile holds 100000 coins, so tests that need another balance set it first.
 * The methods treat the lower bound differently: subMoney refuses to go below zero, addMoney does
 * not check, and PayGame cuts a loss down to what is there.
 */
using MauBinh.Game.Profile;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class UserProfileMoneyTests
{
    /// <summary>
    /// The whole balance may be taken, leaving 0. A negative amount is accepted and adds: 5000 -
    /// (-100) = 5100.
    /// </summary>
    [Theory]
    [InlineData(5000, 0)]
    [InlineData(4999, 1)]
    [InlineData(-100, 5100)]
    public void subMoney_within_the_balance_succeeds_and_stores(long amount, long left)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(5000);

        Assert.True(profile.subMoney(amount));
        Assert.Equal(left, profile.getMoney());
        Assert.Contains("\"money\":" + left + ",", world.Stored);
    }

    [Theory]
    [InlineData(5001)]
    [InlineData(long.MaxValue)]
    public void subMoney_below_zero_is_refused_and_changes_nothing(long amount)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(5000);
        string? before = world.Stored;
        var told = new List<object>();
        profile.AddCallbackMoney(told.Add);
        // Registration has already called the handler once; only calls caused by subMoney should
        // count.
        told.Clear();

        Assert.False(profile.subMoney(amount));
        Assert.Equal(5000, profile.getMoney());
        Assert.Equal(before, world.Stored);
        Assert.Empty(told);
    }

    [Fact]
    public void addMoney_has_no_lower_bound_and_stores_at_once()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();

        // 100000 - 100001 = -1, one coin past the bound that subMoney would keep.
        profile.addMoney(-100001);

        Assert.Equal(-1, profile.getMoney());
        Assert.Contains("\"money\":-1,", world.Stored);
    }

    [Theory]
    [InlineData(long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue, long.MinValue)]
    public void addMoney_saturates_instead_of_wrapping(long amount, long expected)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        // Starts on the side where the sum leaves the range: 10 + long.MaxValue and -10 +
        // long.MinValue would both wrap in plain long arithmetic.
        profile.setMoney(amount > 0 ? 10 : -10);

        profile.addMoney(amount);

        Assert.Equal(expected, profile.getMoney());
    }

    [Fact]
    public void setAvatar_alone_leaves_the_store_until_the_next_save()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        string? before = world.Stored;

        profile.setAvatar(6);
        Assert.Equal(before, world.Stored);

        // Adding zero changes no coins but still saves, which carries the avatar set earlier into
        // the store.
        profile.addMoney(0);
        Assert.EndsWith("\"avatar\":6}", world.Stored);
    }

    // balance, a game's coins → balance after, coins that moved
    [Theory]
    [InlineData(5000, 3000, 8000, 3000)]
    [InlineData(5000, -3000, 2000, -3000)]
    [InlineData(5000, -5000, 0, -5000)]
    [InlineData(5000, -9000, 0, -5000)]
    [InlineData(0, -1000, 0, 0)]
    [InlineData(-200, -1000, -200, 0)]   // an old balance below zero loses nothing more
    [InlineData(-200, 700, 500, 700)]
    public void A_game_payout_never_takes_the_balance_below_zero(long balance, long coins, long after, long moved)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(balance);

        // The return value is what really moved, not what was asked for: a balance of 5000 with
        // -9000 ends at 0 and returns -5000.
        Assert.Equal(moved, profile.PayGame(coins));
        Assert.Equal(after, profile.getMoney());
        Assert.Contains("\"money\":" + after + ",", world.Stored);
    }
}
