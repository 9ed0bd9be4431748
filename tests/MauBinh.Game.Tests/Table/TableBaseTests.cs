/*
 * Tests the base table's seating, dealing and money check with four plain seats and no game rules.
 * Table() builds a table with a 20-bet minimum, and each test then seats players through
 * PlayerJoinGame, whose first argument is the id and whose fifth is the position. Landed cards are
 * recorded in one static list shared by the seats, which gives the order across the whole table.
 */
using MauBinh.Game.Boot;
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class TableBaseTests
{
    /// <summary>A seat that records when its cards land.</summary>
    sealed class Seat : MBPLayer
    {
        /// <summary>
        /// Static so that four seats write to one list; Table() must clear it, or landings from an
        /// earlier test would be counted.
        /// </summary>
        public static readonly List<int> Landings = new();
        public override void OnCompleteCardMove() => Landings.Add(Position);
    }

    static IGame Table(GameHost game, out List<Seat> seats, long bet = 1000)
    {
        Seat.Landings.Clear();
        var game1 = new GameObject("Table").AddComponent(new IGame { Cards = RunObjects.Place<CardManager>(), Avatars = RunObjects.PlaceAvatarTable() });
        seats = Enumerable.Range(0, 4).Select(i =>
        {
            var s = new GameObject("Seat " + i).AddComponent<Seat>();
            s.panel = new GameObject("Panel", s.transform);
            return s;
        }).ToList();
        // The index in this list is the position a player is seated at, so seats[1] in the tests
        // is position 1.
        game1.hudPlayers = seats.Cast<IPlayer>().ToList();
        game1.Session = new TableSession(new TableEntry(bet));
        game1.MIN_MONEY_START = 20 * bet;
        game1.JoinGame();
        return game1;
    }

    [Fact]
    public void Deals_circle_by_circle_in_position_order_whatever_the_join_order()
    {
        using var game = new GameHost();
        // The deal looks its card template up under this path, so it has to be registered before
        // OnDealCards runs.
        Resources.Register(CardManager.CardDealPath, new Template<GameObject>("CardDeal", p => new GameObject("Flying", p)));
        var table = Table(game, out _);
        // Ids equal positions here, but players join as 2, 0, 3, 1. The expected landings 0, 1, 2,
        // 3, repeated 13 times, can therefore come only from ordering by position.
        foreach (int pos in new[] { 2, 0, 3, 1 }) table.PlayerJoinGame(pos, "P", 50_000, 1, pos, pos == 0, pos != 0);
        bool done = false;

        table.OnDealCards(Vector3.Zero, 13, () => done = true, 0.05f, 0f);
        Assert.True(game.Host.RunUntil(() => done, 5));
        Assert.InRange(game.Host.Engine.Now, 2.6f, 3.1f); // 52 flights 0.05 s apart, whole frames
        game.Host.RunSeconds(0.2f); // the last flight lands after the deal has ended

        Assert.Equal(Enumerable.Repeat(new[] { 0, 1, 2, 3 }, 13).SelectMany(x => x), Seat.Landings);
    }

    [Fact]
    public void A_missing_card_template_ends_the_deal_without_the_callback()
    {
        using var game = new GameHost();
        Resources.Clear();
        var table = Table(game, out _);
        table.PlayerJoinGame(0, "P", 50_000, 1, 0, true, false);
        bool done = false;

        table.OnDealCards(Vector3.Zero, 13, () => done = true, 0.05f, 0f);
        // Far longer than 13 flights at 0.05 seconds (0.65) would take, so a callback that was
        // merely late would have been seen.
        game.Host.RunSeconds(4);

        Assert.False(done);
        Assert.Contains("DEAL CARD: KHONG LOAD DUOC CARD", game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Seating_twice_at_a_position_or_under_an_id_is_ignored()
    {
        using var game = new GameHost();
        var table = Table(game, out var seats);

        table.PlayerJoinGame(1, "A", 50_000, 1, 1, false, true);
        // B has a free id but a taken position, so A keeps the seat. C has a free position but the
        // taken id 1, so the map still leads from id 1 to A.
        table.PlayerJoinGame(2, "B", 60_000, 2, 1, false, true);
        table.PlayerJoinGame(1, "C", 70_000, 3, 2, false, true);

        Assert.Equal(new[] { 1 }, table.Players.Keys);
        Assert.Equal("A", seats[1].Nickname);
        Assert.Equal("C", seats[2].Nickname); // its JoinGame ran, but it is not in the map
        // Nobody is mapped to id 3, so this does nothing. The next call reaches A, the mapped
        // holder of id 1: 50,000 + 500.
        table.AddMoney(3, 500);
        table.AddMoney(1, 500);
        Assert.Equal(50_500, seats[1].Money);
    }

    [Fact]
    public void The_money_test_refreshes_short_computer_seats_with_20_to_40_bets()
    {
        using var game = new GameHost();
        var table = Table(game, out var seats);
        var avatars = (SceneObject.FindObjectOfType<AvatarManager>() ?? RunObjects.PlaceAvatarTable());
        // Only id 2 is short, by one coin; the others sit exactly on the minimum of 20,000 and
        // must be left alone.
        for (int id = 0; id < 4; id++)
            table.PlayerJoinGame(id, "P" + id, id == 2 ? 19_999 : 20_000, avatars.RandomIDAvatar(), id, false, true);

        // The check answers false as soon as a seat is short; the new balance and avatar come
        // later, while the host runs.
        Assert.False(table.CheckMoneyStart());
        game.Host.RunSeconds(1.6f);

        Assert.InRange(seats[2].Money, 20_000, 40_000);
        Assert.Equal(5, seats[2].avatarID); // the first free id; its old id 3 is free again
        // The flags are indexed by avatar id minus one, so index 2 stands for the released id 3.
        Assert.False(avatars.usedAvatar[2]);
        Assert.Equal(20_000, seats[1].Money);
        Assert.Equal(1f, seats[2].panel!.transform.localScale.X);
    }

    [Fact]
    public void Money_for_a_computer_seat_stays_between_20_and_40_bets()
    {
        using var game = new GameHost();
        var table = Table(game, out _);
        var draws = Enumerable.Range(0, 500).Select(_ => table.RandomMoneyForPlayer()).ToList();

        Assert.All(draws, m => Assert.InRange(m, 20_000, 40_000));
        // The range check alone would accept a constant amount; this asks for a spread over more
        // than 15,000 of the possible 20,000.
        Assert.True(draws.Max() - draws.Min() > 15_000);
    }
}
