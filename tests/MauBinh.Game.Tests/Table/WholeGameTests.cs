using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Table;

/// <summary>Whole games on the virtual clock: join, Hard, deal, drags on the board, Done, reveal, payout.</summary>
[Collection("game")]
public class WholeGameTests
{
    // The human's rows in dealt order are in order; the computer arrangements give no foul, no
    // special hand and no scoop.
    internal static readonly string[] PlainDeal =
    [
        "2h 4h 7h 9h Jh 2s 2c 9s Jd Ks 5s 8h Qc",
        "9c 6c Kc 3c Ac 6h 3d 6s Jc 4d 10s 5c 8s",
        "7c 4c Js 3h 10c 4s Kd 5d 10d 8d 7d 9d 10h",
        "Qh 6d Kh As Qs Ad 8c 2d 3s Qd 7s 5h Ah",
    ];

    // The human fouls (first row weaker than the second), seat 1 holds six pairs, and the computer
    // arrangements of seats 2 and 3 give a scoop.
    internal static readonly string[] BusyDeal =
    [
        "3s 6c 8d 10s Kd 2h 4h 7h 9h Jh 5s 8h Qc",
        "2s 2c 4c 4d 5c 5d 6d 6h 9c 9d Qs Qd Ks",
        "3c Jc 6s Qh 3d 5h Ah As 2d 3h 10h Jd 9s",
        "Ac 8c 7s 7c 8s Kc Ad Kh 7d Js 10c 10d 4s",
    ];

    // Each of the reveal's timed waits ends on a whole frame: allow one frame per wait.
    internal const float FrameSlack = 12 / 60f;

    static MBSortCard Board => MBSortCard.Instance!;

    static bool BoardOpen => MBSortCard.Instance?.panel?.activeInHierarchy ?? false;

    static List<int> Row(int row) => Board.branchs[row].GetCardModels().Select(c => c.getId()).ToList();

    static Transform CardView(int row, int index) =>
        Board.branchs[row].panel!.transform.GetChild(index);

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Drags a board card by its centre and releases with the pointer at <paramref name="target"/>.</summary>
    static void DragTo(TableWorld world, Transform card, Vector3 target)
    {
        var from = Screen(card.position);
        var to = Screen(target);
        world.Host.Input.Press(from.X, from.Y).Drag(from, to, 10).Release();
        world.Host.RunInput();
    }

    /// <summary>Deals, presses Done and waits out the reveal; returns its length on the virtual clock.</summary>
    internal static double StartAndArrange(TableWorld world, Action? duringReveal = null)
    {
        world.NewGame(); // a short computer seat is refreshed first, then the deal follows
        Assert.True(world.Host.RunUntil(() => BoardOpen, 7));
        Board.ClickDone();
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));
        double start = world.Host.Engine.Now;
        if (duringReveal is not null)
        {
            world.Host.RunSeconds(3f);
            duringReveal();
        }
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));
        return world.Host.Engine.Now - start;
    }

    [Fact]
    public void A_table_pays_with_its_own_bet_when_another_logic_is_made_during_the_reveal()
    {
        using var world = new TableWorld(bet: 1000, money: 100_000);
        world.ChooseHard();
        world.FixDeal(BusyDeal);

        StartAndArrange(world, duringReveal: () => _ = new MBLogic(5000, 0));

        Assert.Equal(-18, world.Human.Score);
        Assert.Equal(-18_000, world.Human.moneyWin);
        Assert.Equal(100_000 - 18_000, world.StoredMoney);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 1000L, s.Money - s.moneyStartGame));
    }

    [Fact]
    public void A_whole_game_with_drags_and_a_plain_reveal()
    {
        using var world = new TableWorld(bet: 1000, money: 100_000);
        world.ChooseHard();
        world.FixDeal(PlainDeal);

        world.NewGame();
        world.Host.RunSeconds(1.2f);
        int landed = world.Human.hand!.branchs.Sum(b => b.cards.Count);
        Assert.InRange(landed, 1, 12); // the human's cards appear as they land
        Assert.All(world.Seats.Skip(1), s => Assert.All(s.hand!.branchs, b => Assert.Empty(b.cards)));
        Assert.True(world.Host.RunUntil(() => BoardOpen, 5));

        Assert.Equal(45f, Board.time, 0.2f);
        Assert.All(world.Seats, s => Assert.Equal(45f, s.timer!.total));
        var dealt = world.Human.Cards.Select(c => c.getId()).ToList();
        Assert.Equal(dealt.Take(5), Row(0));
        Assert.Equal(dealt.Skip(5).Take(5), Row(1));
        Assert.Equal(dealt.Skip(10), Row(2));

        // Released 0.9 world units from where it was pressed: a click, not an exchange.
        var card = CardView(0, 0);
        DragTo(world, card, card.position + new Vector3(0.9f, 0, 0));
        world.Host.RunSeconds(0.4f);
        Assert.Equal(dealt.Take(5), Row(0));

        // Last row onto the first row, and back again.
        DragTo(world, CardView(2, 0), CardView(0, 1).position);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(dealt[10], Row(0)[1]);
        Assert.Equal(dealt[1], Row(2)[0]);
        DragTo(world, CardView(2, 0), CardView(0, 1).position);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(dealt.Take(5), Row(0));

        // Dropped between two cards of the second row, nearer the right one: exchanged with it.
        var left = CardView(1, 1).position;
        var right = CardView(1, 2).position;
        DragTo(world, CardView(1, 4), Vector3.Lerp(left, right, 0.7f));
        world.Host.RunSeconds(0.4f);
        Assert.Equal(new[] { dealt[5], dealt[6], dealt[9], dealt[8], dealt[7] }, Row(1));
        DragTo(world, CardView(1, 2), CardView(1, 4).position);
        world.Host.RunSeconds(0.4f);
        Assert.Equal(dealt.Skip(5).Take(5), Row(1));

        Board.ClickDone();
        Assert.True(world.Human.isShowCard);
        Assert.All(world.Seats.Skip(1), s => Assert.False(s.isShowCard));
        Assert.True(world.Host.RunUntil(() => world.Game.IsRevealing, 8));
        double start = world.Host.Engine.Now;
        Assert.True(world.Host.RunUntil(() => world.Game.btNewGame!.activeSelf, 25));

        Assert.InRange(world.Host.Engine.Now - start, 13f, 13f + FrameSlack);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 1000L, s.Money - s.moneyStartGame));
        Assert.Equal(world.Human.Money, world.Profile.getMoney());
        Assert.Equal(world.Human.Money, world.StoredMoney);
        Assert.Equal(1, world.Game.isShowAds);

        // A second game starts from the same table.
        double second = StartAndArrange(world);
        Assert.InRange(second, 13f, 13f + FrameSlack);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 1000L, s.Money - s.moneyStartGame));
        Assert.Equal(world.Human.Money, world.StoredMoney);
    }

    // With reduced motion a dealt card is never seen between the dealer and the seat: it shows at the seat
    // (it starts unseen, at no size) and the deal lasts as long as before.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_reduced_motion_dealt_cards_appear_at_their_seats_and_the_deal_takes_as_long(bool reduceMotion)
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.Host.Engine.Tweens.ReduceMotion = reduceMotion;
        world.ChooseHard();
        var seatPlaces = world.Seats.Select(s => s.panel!.transform.position).ToList();
        world.NewGame();
        double start = world.Host.Engine.Now;
        int between = 0, seen = 0;
        while (!BoardOpen && world.Host.Engine.Now < start + 7)
        {
            world.Host.Step();
            foreach (var card in SceneObject.FindObjectsOfType<Platform.UI.Image>().Where(i => i.gameObject.name.StartsWith("CardDeal", StringComparison.Ordinal)))
            {
                var t = card.transform;
                if (t.localScale.X <= 0) continue;
                seen++;
                if (!seatPlaces.Any(p => Vector3.Distance(p, t.position) < 1e-3f)) between++;
            }
        }
        Assert.True(BoardOpen);
        Assert.True(seen > 0);
        Assert.Equal(reduceMotion, between == 0);
        Assert.InRange(world.Host.Engine.Now - start, 2.5, 3.5);
    }

    [Fact]
    public void A_seat_that_has_arranged_shows_a_padlock_beside_its_label()
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => BoardOpen, 7));
        Assert.All(world.Seats, s => Assert.False(s.lockSign!.activeInHierarchy));
        world.Host.RunSeconds(MBPLayer.MaxSortSeconds + 0.5f);
        Assert.All(world.Seats.Skip(1), s => Assert.Equal((MBPLayer.TextSorted, true), (s.txtSort!.text, s.lockSign!.activeInHierarchy)));
        Assert.False(world.Human.lockSign!.activeInHierarchy);
    }

    // Reduced motion changes no pause of the reveal; the states it shows carry signs, not only colours.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_foul_a_special_hand_and_a_scoop_make_the_reveal_18_seconds(bool reduceMotion)
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.Host.Engine.Tweens.ReduceMotion = reduceMotion;
        world.ChooseHard();
        world.FixDeal(BusyDeal);

        var wonBranches = new HashSet<int>();
        double length = StartAndArrange(world, duringReveal: () =>
        {
            for (int i = 0; i < 20 * 6; i++)
            {
                world.Host.Step();
                foreach (var seat in world.Seats)
                    foreach (var branch in seat.hand!.branchs)
                        if (branch.txtScore!.gameObject.activeSelf && branch.winSign!.activeSelf)
                            wonBranches.Add(int.Parse(branch.txtScore.text, System.Globalization.CultureInfo.InvariantCulture));
            }
        });
        Assert.NotEmpty(wonBranches);
        Assert.All(wonBranches, points => Assert.True(points > 0));
        Assert.True(world.Human.imgStatusSign!.gameObject.activeInHierarchy);
        Assert.Equal((MBPLayer.FoulSign, MBPLayer.SpecialSign, null), (world.Human.StatusSign, world.Seat(1).StatusSign, world.Seat(2).StatusSign));

        Assert.InRange(length, 18f, 18f + FrameSlack);
        var logic = MBLogic.Instance!;
        Assert.Equal(new[] { world.Human }, logic.PlayerCardFails);
        Assert.Equal(MBRule.MBWinAbsolute.LUCPHE, logic.PlayerWinAbsolutes[world.Seat(1)]);
        Assert.True(logic.ScoopCount > 0);
        Assert.Equal("Binh lủng", world.Human.txtStatus!.text);
        Assert.Equal(-18, world.Human.Score);
        Assert.All(world.Seats, s => Assert.Equal(s.Score * 500L, s.Money - s.moneyStartGame));
        Assert.Equal(100_000 - 18 * 500, world.StoredMoney);
    }
}
