/*
 * Plays the same 300 deals through two paths and compares the results seat by seat. One set of
 * seats sits at a RevealTable, whose FinishGame runs the timed reveal; the other is settled at
 * once by InstantSettlement and then paid. Both get identical cards and rows but have their own
 * MBLogic, so neither path can see the other's results. The settlement record serves as a third
 * check on points and coins.
 */
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table;

/// <summary>The timed reveal and the instant settlement give every seat the same points and coins.</summary>
[Collection("game")]
public class RevealAgreementTests
{
    const long Bet = 1000;
    static readonly MBDesk Desk = new();

    /// <summary>A table that is only the reveal: no seating on start, no dialogs.</summary>
    sealed class RevealTable : MBGame
    {
        protected override void Start()
        {
        }
    }

    static List<MBPLayer> Seats(string name) => Enumerable.Range(0, 4).Select(id =>
    {
        var seat = new GameObject(name + " " + id).AddComponent<MBPLayer>();
        seat.JoinGame(id, "P" + id, 1_000_000, id + 1, id, id == 0, id != 0);
        return seat;
    }).ToList();

    /// <summary>
    /// The seats are reused from deal to deal, so StartGame comes first to begin a new game before
    /// the cards and then the rows are set.
    /// </summary>
    static void Seat(MBPLayer seat, List<CardModel> cards, List<List<CardModel>> arrangement)
    {
        seat.StartGame();
        seat.SetCards(cards);
        seat.Branchs = arrangement;
    }

    [Fact]
    public void The_reveal_and_the_instant_settlement_agree_on_every_seat_over_seeded_deals()
    {
        using var game = new GameHost();
        // A long simulated frame keeps the number of steps low over 300 complete reveals.
        game.Host.FrameTime = 0.25f;
        var table = new GameObject("Table").AddComponent<RevealTable>();
        var revealed = Seats("Revealed");
        table.hudPlayers = revealed.Cast<IPlayer>().ToList();
        foreach (var seat in revealed) table.PlayerJoinGame(seat.Id, seat.Nickname, seat.Money, seat.avatarID, seat.Position, seat.IsHost, seat.IsBot);
        var instant = Seats("Instant");
        var instantLogic = new MBLogic(Bet, 60);
        table.GameLogic = new MBLogic(Bet, 60);
        int fouls = 0, specials = 0, scoops = 0;

        for (int deal = 0; deal < 300; deal++)
        {
            // The deal's number is the seed for both the shuffle and the choice of arrangement, so
            // a deal named in a failure message can be repeated exactly.
            var random = new Random(deal);
            var ids = Enumerable.Range(0, 52).ToArray();
            random.Shuffle(ids);
            for (int s = 0; s < 4; s++)
            {
                // Seat s takes the cards from 13 × s onward, so the four hands use all 52 with
                // none shared. They are already shuffled, so cutting them in order into 5, 5 and 3
                // gives random rows.
                var cards = ids.Skip(13 * s).Take(13).Select(Desk.CreateCard).ToList();
                // One seat in four arranges at random, so that fouls come up.
                var arrangement = random.Next(4) == 0 ? [cards.GetRange(0, 5), cards.GetRange(5, 5), cards.GetRange(10, 3)] : MBRule.AI(cards);
                Seat(revealed[s], cards, arrangement);
                Seat(instant[s], cards, arrangement);
            }

            table.GameLogic.StartGame(new Dictionary<int, IPlayer>(table.Players));
            table.FinishGame();
            // FinishGame only starts the reveal; the frames run here carry out its scoring and
            // payment, within 30 simulated seconds.
            Assert.True(game.Host.RunUntil(() => !table.IsRevealing, 30), $"deal {deal}: the reveal did not end");

            instantLogic.StartGame(instant.ToDictionary(s => s.Id, s => (IPlayer)s));
            var record = InstantSettlement.Settle(instantLogic);
            // Settle works out the points, and the coins move only with this call, so it must come
            // before moneyWin is compared.
            foreach (var seat in instant) seat.PaySettlement();

            for (int s = 0; s < 4; s++)
            {
                Assert.True(revealed[s].Score == instant[s].Score, $"deal {deal} seat {s}: points {revealed[s].Score} revealed, {instant[s].Score} instant");
                Assert.True(revealed[s].moneyWin == instant[s].moneyWin, $"deal {deal} seat {s}: coins {revealed[s].moneyWin} revealed, {instant[s].moneyWin} instant");
                Assert.Equal(record.Seats[s].Points, instant[s].Score);
                Assert.Equal(record.Seats[s].Points * Bet, instant[s].moneyWin);
            }
            // Counted once per deal, however many seats are involved. The minimum counts below
            // keep the test from passing on deals where these rules hardly came up.
            fouls += record.AnyFoul ? 1 : 0;
            specials += record.AnyWinAbsolute ? 1 : 0;
            scoops += record.AnyScoop ? 1 : 0;
        }
        // The deals reach every part of the settlement.
        Assert.True(fouls > 30 && specials > 3 && scoops > 30, $"fouls {fouls}, special hands {specials}, scoops {scoops}");
    }
}
