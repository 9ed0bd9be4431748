/*
 * Tests a seat, its turn ring, its money label and its card flight apart from a full table. Each
 * test first creates a GameHost, then puts the component on bare game objects with just the
 * children it needs. Anything that takes time is advanced through the host, so the results depend
 * on simulated seconds.
 */
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;
using ITimer = MauBinh.Game.Table.ITimer;

namespace MauBinh.Game.Tests.Table;

[Collection("game")]
public class SeatTests
{
    /// <summary>
    /// Notes each amount before handing it to the base method, so a test can check how often the
    /// balance was set as well as its last value.
    /// </summary>
    sealed class CountingSeat : IPlayer
    {
        public List<long> set = new();
        public override void setMoney(long m)
        {
            set.Add(m);
            base.setMoney(m);
        }
    }

    /// <summary>
    /// The panel and both labels are wired by hand because the seat is built from code; JoinGame
    /// writes to the labels and shows the panel.
    /// </summary>
    static T Seat<T>() where T : IPlayer, new()
    {
        var go = new GameObject("Seat");
        var seat = go.AddComponent<T>();
        seat.panel = new GameObject("Panel", go.transform);
        seat.txtMoney = new GameObject("Money", go.transform).AddComponent<Label>();
        seat.txtNickname = new GameObject("Name", go.transform).AddComponent<Label>();
        return seat;
    }

    [Fact]
    public void Joining_shows_the_money_through_one_setMoney()
    {
        using var game = new GameHost();
        var seat = Seat<CountingSeat>();

        seat.JoinGame(2, "Player Three", 50000, 3, 2, false, true);

        Assert.Equal(new long[] { 50000 }, seat.set);
        Assert.Equal("50.000", seat.txtMoney!.text);
        Assert.Equal("Player Three", seat.txtNickname!.text);
        Assert.True(seat.panel!.activeSelf);
        // The minimum is inclusive: a balance of 50,000 passes a limit of 50,000 and fails one of
        // 50,001.
        Assert.True(seat.CheckMoneyStart(50000));
        Assert.False(seat.CheckMoneyStart(50001));
    }

    /// <summary>
    /// Taking the whole balance succeeds and leaves 0. Taking 101 from 100 is refused outright: the
    /// call returns false and the 100 stays, with no partial payment.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 101, false, 100)]
    public void subMoney_never_goes_below_zero(long money, long take, bool taken, long left)
    {
        using var game = new GameHost();
        var seat = Seat<CountingSeat>();
        seat.JoinGame(1, "P", money, 1, 1, false, true);

        Assert.Equal(taken, seat.subMoney(take));
        Assert.Equal(left, seat.Money);
    }

    [Fact]
    public void The_ring_empties_with_the_time_and_stops_at_the_end()
    {
        using var game = new GameHost();
        var go = new GameObject("Ring");
        var ring = go.AddComponent<ITimer>();
        ring.imgTimer = go.AddComponent<Image>();

        ring.OnTurn(60);
        game.Host.RunSeconds(30);
        Assert.InRange(ring.imgTimer.fillAmount, 0.49f, 0.51f);

        // That makes 61 of 60 seconds, so the turn has ended by itself and the fill is exactly 0,
        // not slightly below it.
        game.Host.RunSeconds(31);
        Assert.False(ring.isTurn);
        Assert.Equal(0f, ring.imgTimer.fillAmount);

        ring.OnTurn(10); // the elapsed time is kept: already past the end
        game.Host.Step();
        Assert.False(ring.isTurn);
        // OnTurn goes on from the old elapsed time, so a ring must be cleared before it can show a
        // full new turn.
        ring.Clear();
        Assert.Equal(0f, ring.time);
    }

    /// <summary>
    /// Dots group the thousands and only a gain gets a sign added; zero stays a bare 0.
    /// </summary>
    [Theory]
    [InlineData(-2500, "-2.500", 255)]
    [InlineData(0, "0", 255)]
    [InlineData(5000, "+5.000", 255)]
    public void The_money_label_floats_up_and_hides(long amount, string text, byte red)
    {
        using var game = new GameHost();
        var go = new GameObject("Coin");
        var coin = go.AddComponent<ICoin>();
        coin.panel = new GameObject("Panel", go.transform);
        coin.txtCoin = new GameObject("Text", coin.panel.transform).AddComponent<Label>();

        coin.Coin(amount);
        Assert.Equal(text, coin.txtCoin.text);
        Assert.Equal(red, coin.txtCoin.color.R);
        game.Host.RunSeconds(0.5f);
        Assert.InRange(coin.panel.transform.localPosition.Y, 1, 99);

        // After 1.1 seconds in all, the label is hidden, emptied and back at height 0, so the next
        // amount starts from the same place.
        game.Host.RunSeconds(0.6f);
        Assert.False(coin.panel.activeSelf);
        Assert.Equal("", coin.txtCoin.text);
        Assert.Equal(0, coin.panel.transform.localPosition.Y);
    }

    [Fact]
    public void A_card_flight_lands_on_the_panel_and_counts()
    {
        using var game = new GameHost();
        var seat = Seat<CountingSeat>();
        seat.panel!.transform.position = new System.Numerics.Vector3(3, -2, 0);
        var template = new Template<GameObject>("Card", p => new GameObject("Flying", p));
        int landed = 0;

        seat.DealCard(System.Numerics.Vector3.Zero, template, 0, () => landed++);
        game.Host.RunSeconds(0.05f);
        Assert.Equal(0, landed);
        // The flight is still under way at 0.05 seconds and over by 0.15. Landing runs the
        // callback once, raises the seat's card count and removes the flying object from the
        // scene.
        game.Host.RunSeconds(0.1f);

        Assert.Equal(1, landed);
        Assert.Equal(1, seat.indexCard);
        Assert.Null(game.Host.Engine.Scenes.Active.Roots.FirstOrDefault(r => r.name == "Flying"));
        // Without a template there is no flight, and the callback is not run either, so landed
        // stays at 1.
        seat.DealCard(System.Numerics.Vector3.Zero, null, 1, () => landed++);
        game.Host.RunSeconds(0.2f);
        Assert.Equal(1, landed);
    }
}
