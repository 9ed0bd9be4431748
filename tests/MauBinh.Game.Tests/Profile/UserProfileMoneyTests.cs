/*
 * Pins down the arithmetic of the balance: it stays between 0 and long.MaxValue whichever method
 * changes it. subMoney refuses a loss that is too large, while addMoney, setMoney and PayGame
 * carry it out as far as 0. Each test sets a balance, makes one change, and checks the money in
 * memory, in most cases along with the stored text, because these methods save before they return.
 */
using MauBinh.Game.Profile;

namespace MauBinh.Game.Tests.Profile;

[Collection("game")]
public sealed class UserProfileMoneyTests
{
    [Theory]
    [InlineData(5000, 0)]
    [InlineData(4999, 1)]
    [InlineData(-100, 5100)]
    public void subMoney_within_the_balance_succeeds_and_stores(long amount, long left)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(5000);

        // A negative amount is accepted and adds: 5000 - (-100) gives 5100.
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
        // Drops the value reported on registration, so that anything in the list afterwards comes
        // from the refused call.
        told.Clear();

        Assert.False(profile.subMoney(amount));
        Assert.Equal(5000, profile.getMoney());
        Assert.Equal(before, world.Stored);
        Assert.Empty(told);
    }

    // Nothing stores a balance below 0: a loss larger than the balance leaves 0, and says so in the log.
    [Theory]
    [InlineData("addMoney", -100001, 0, true)]
    [InlineData("addMoney", -100000, 0, false)]
    [InlineData("addMoney", -99999, 1, false)]
    [InlineData("addMoney", long.MinValue, 0, true)]
    [InlineData("setMoney", -1, 0, true)]
    [InlineData("setMoney", 0, 0, false)]
    public void A_change_below_zero_stores_zero_at_once(string how, long amount, long left, bool floored)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        var told = new List<object>();
        profile.AddCallbackMoney(told.Add);
        told.Clear();

        // From the starting 100000, a loss of 100000 lands exactly on 0 and logs nothing; one coin
        // more would give -1, which is stored as 0 with a warning.
        if (how == "addMoney") profile.addMoney(amount);
        else profile.setMoney(amount);

        Assert.Equal(left, profile.getMoney());
        Assert.Contains("\"money\":" + left + ",", world.Stored);
        // Listeners get the balance as stored, once, and not the negative amount asked for.
        Assert.Equal([left], told);
        Assert.Equal(floored, world.Log.Messages(Platform.Logging.LogLevel.Warning).Any(m => m.Contains(how + " would leave")));
    }

    [Theory]
    [InlineData(long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue, 0)]
    public void addMoney_saturates_instead_of_wrapping(long amount, long expected)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(10);

        // 10 + long.MaxValue would wrap to a negative number, so it stops at long.MaxValue. 10 +
        // long.MinValue does fit in a long, and it is the floor that turns it into 0.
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
        // The avatar reaches the store only with the next save, which adding 0 coins brings about
        // below.
        Assert.Equal(before, world.Stored);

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
    [InlineData(-200, -1000, 0, 0)]   // a balance set below zero is 0
    [InlineData(-200, 700, 700, 700)]
    public void A_game_payout_never_takes_the_balance_below_zero(long balance, long coins, long after, long moved)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(balance);

        // The result is the coins that really moved, not those asked for: with 5000 in hand, a
        // loss of 9000 takes 5000 and returns -5000. A balance set to -200 is already 0 when the
        // game pays, so winning 700 leaves 700 and not 500.
        Assert.Equal(moved, profile.PayGame(coins));
        Assert.Equal(after, profile.getMoney());
        Assert.Contains("\"money\":" + after + ",", world.Stored);
    }
}
