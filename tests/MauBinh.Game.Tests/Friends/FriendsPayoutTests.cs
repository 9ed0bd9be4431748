/*
 * Checks how a finished friends' game moves the player's balance and enters the history file.
 * Result searches numbered deals for a win or loss and hands it to FriendsPayout.Pay, with a
 * launched profile and a temporary history folder open around the call. The tests then compare
 * what Pay returned, the balance and the written line, which must agree. CanSit is tested on its
 * own, against the balance alone.
 */
using MauBinh.Friends;
using MauBinh.Game.Friends;
using MauBinh.Game.History;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Profile;

namespace MauBinh.Game.Tests.Friends;

[Collection("game")]
public sealed class FriendsPayoutTests
{
    static readonly DateTime Utc = new(2027, 1, 3, 21, 0, 0, DateTimeKind.Utc);

    /// <summary>The first numbered deal whose seat 0 (a player; the others the computer's) wins or loses as asked, as a result.</summary>
    static GameResult Result(bool seatZeroWins, long bet = 100)
    {
        // The search ends only by returning. A drawn deal, or one with the wrong sign, is passed
        // over, so callers can rely on a non-zero amount for seat 0.
        for (long deal = 1; ; deal++)
        {
            var message = new TableGame(1, deal, [false, true, true, true], deadline: 0).Settle(["Me", "Máy 2", "Máy 3", "Máy 4"], bet);
            if (message.Seats[0].Points > 0 != seatZeroWins || message.Seats[0].Points == 0) continue;
            return ResultCheck.Read(message, 0, null, out _)! with { Played = true };
        }
    }

    [Fact]
    public void A_game_is_paid_once_and_its_history_line_marks_a_friends_game_with_the_players_seat_first()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        using var folder = new HistoryFolder();
        var result = Result(seatZeroWins: true);

        long moved = FriendsPayout.Pay(profile, result, 0, "Host-1", "Medium", Utc);
        long again = FriendsPayout.Pay(profile, result, 0, "Host-1", "Medium", Utc);

        Assert.Equal(result.Seats[0].Coins, moved);
        Assert.Equal(0, again);
        Assert.Equal(100000 + moved, profile.getMoney());
        var line = Assert.Single(folder.Lines());
        Assert.True(GameRecordJson.TryParse(line, out var record, out _));
        Assert.True(record!.Friends);
        // The key joins the table's name to the game number, which is why the same result under
        // Host-2 is paid again below.
        Assert.Equal("Host-1#1", record.Game);
        Assert.Equal(100000 + moved, record.Balance);
        Assert.Equal("Me", record.Human!.Nickname);
        // Another table's game 1 is another game.
        Assert.Equal(moved, FriendsPayout.Pay(profile, result, 0, "Host-2", "Medium", Utc));
    }

    [Fact]
    public void A_loss_larger_than_the_balance_stops_at_zero_and_a_game_not_dealt_to_the_player_pays_nothing()
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        using var folder = new HistoryFolder();
        var lost = Result(seatZeroWins: false, bet: 1_000_000);
        profile.setMoney(500);

        // The unplayed copy goes first under the same key: it must not mark the game as paid, or
        // the real loss after it would move nothing.
        Assert.Equal(0, FriendsPayout.Pay(profile, lost with { Played = false }, 0, "Host-1", "Medium", Utc));
        Assert.Equal(500, profile.getMoney());
        Assert.Equal(-500, FriendsPayout.Pay(profile, lost, 0, "Host-1", "Medium", Utc));
        Assert.Equal(0, profile.getMoney());
        Assert.True(GameRecordJson.TryParse(Assert.Single(folder.Lines()), out var record, out _));
        // The history holds the 500 that really left the balance, not the million or more that was
        // lost.
        Assert.Equal(-500, record!.Human!.Coins);
    }

    /// <summary>
    /// At a bet of 100 the bound is 20 × 100 = 2000, itself included; 1999 is one short.
    /// </summary>
    [Theory]
    [InlineData(2000, 100, true)]
    [InlineData(1999, 100, false)]
    [InlineData(0, 1, false)]
    public void Sitting_asks_twenty_times_the_bet(long balance, long bet, bool sits)
    {
        using var world = new ProfileWorld();
        var profile = world.Launch();
        profile.setMoney(balance);
        Assert.Equal(sits, FriendsPayout.CanSit(profile, bet));
    }
}
