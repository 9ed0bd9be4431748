/*
 * Checks how a player's finished hand is shown on the table: dealing cards into three rows,
 * sorting them for display, revealing the rows one by one, adding up scoop results and counting
 * aces. Each test builds a World, which owns the game host and one MBHand, and calls the hand or a
 * row directly without pointer input. Dimming is read from each card's shadow, lifting from the
 * row's canvas order, and labels from their text together with the active flag. These states carry
 * over from call to call, so the order of the reveal calls matters.
 */
using MauBinh.Game.Profile;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.UI;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views;

[Collection(GameTestCollection.Name)]
public class HandViewTests
{
    /// <summary>
    /// Owns the GameHost, so each test must dispose it; one frame is run after building so that the
    /// hand is set up before the first call.
    /// </summary>
    sealed class World : IDisposable
    {
        public readonly GameHost Game = new();
        public readonly MBHand Hand;

        public World()
        {
            Hand = HandViewBuilder.Build(UiKit.CreateRoot("Table").transform);
            Game.Host.Step();
        }

        public MBBranch Row(int i) => Hand.branchs[i];

        /// <summary>Fills the three rows as a finished seat's arrangement.</summary>
        public void Show(string first, string second, string last) =>
            Hand.ShowCard([Support.Hand.Of(first), Support.Hand.Of(second), Support.Hand.Of(last)]);

        public static bool[] Dimmed(MBBranch row) => row.cards.Select(c => c.shadow!.activeSelf).ToArray();

        /// <summary>
        /// Looks at the label's parent, the frame, because the frame is what gets switched off; the
        /// label can keep its text while hidden.
        /// </summary>
        public static bool TypeShown(MBBranch row) => row.txtCardType!.transform.parent!.gameObject.activeSelf;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The cases sit on the borders of the rows: numbers 0 to 4 go to row 0, 5 to 9 to row 1 and 10
    /// to 12 to row 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(12, 2)]
    public void Dealt_cards_go_to_the_branch_of_their_number(int index, int branch)
    {
        using var w = new World();
        var card = new CardModel(17);

        w.Hand.AddCard(card, index);

        // Lists the rows that hold exactly one card, so a card that landed in a second row as well
        // would fail too.
        Assert.Equal([branch], Enumerable.Range(0, 3).Where(i => w.Row(i).cards.Count == 1));
        Assert.Same(card, w.Row(branch).GetCardModels().Single());
    }

    [Fact]
    public void Cards_dealt_one_by_one_keep_their_places_in_the_row()
    {
        using var w = new World();
        var dealt = Support.Hand.Of("2S 3S 4S 5S 6S 7S");

        w.Hand.AddCard(dealt[0], 0);
        w.Game.Host.Step();
        // Taken while the row holds a single card. It must still be the same with five cards, so a
        // place depends on the index and not on how many cards there are. The fifth card mirrors
        // the first, which means the row is centred on x = 0.
        var first = w.Row(0).cards[0].transform.localPosition;
        for (int i = 1; i < 6; i++) w.Hand.AddCard(dealt[i], i);
        w.Game.Host.Step();

        Assert.Equal(first, w.Row(0).cards[0].transform.localPosition);
        Assert.Equal(-first.X, w.Row(0).cards[4].transform.localPosition.X, 3);
        Assert.Equal(first, w.Row(1).cards[0].transform.localPosition);
    }

    [Fact]
    public void Rows_show_each_branch_in_display_order()
    {
        using var w = new World();
        // Larger groups come first, then higher ranks: the three 8s stand before the king, and the
        // pair of 5s before the ace. Within a rank the order seen here is D, C, S, the reverse of
        // the input.
        w.Show("2S 3S 3C KS KC", "KS 8S 8C 8D 2S", "5S 5C AH");

        Assert.Equal("KC KS 3C 3S 2S", Support.Hand.Text(w.Row(0).GetCardModels()));
        Assert.Equal("8D 8C 8S KS 2S", Support.Hand.Text(w.Row(1).GetCardModels()));
        Assert.Equal("5C 5S AH", Support.Hand.Text(w.Row(2).GetCardModels()));
    }

    [Fact]
    public void Revealing_the_second_branch_after_the_first_dims_the_first_at_rest_and_lifts_the_second_with_its_score_and_type()
    {
        using var w = new World();
        w.Show("2S 3S 3C KS KC", "9S 9C 4D 5H 7S", "5S 5C AH");
        // Read before any reveal, because ShowBranch raises the order of the row it lifts by 5 and
        // the resting values could not be told afterwards.
        int[] rest = w.Hand.branchs.Select(b => b.canvas!.sortingOrder).ToArray();

        w.Hand.ShowBranch(0, 2, MBRule.MBType.TWO_PAIR);
        w.Hand.ShowBranch(1, -1, MBRule.MBType.ONE_PAIR);

        var (first, second) = (w.Row(0), w.Row(1));
        Assert.All(World.Dimmed(first), Assert.True);
        Assert.Equal(rest[0], first.canvas!.sortingOrder);
        Assert.Equal((true, "+2"), (first.txtScore!.gameObject.activeSelf, first.txtScore.text));
        Assert.All(World.Dimmed(second), Assert.False);
        Assert.Equal(rest[1] + 5, second.canvas!.sortingOrder);
        Assert.Equal((true, "-1"), (second.txtScore!.gameObject.activeSelf, second.txtScore.text));
        Assert.Equal((true, "Đôi"), (World.TypeShown(second), second.txtCardType!.text));
        // A lifted row draws over every resting row of the hand.
        Assert.All(rest, r => Assert.True(second.canvas.sortingOrder > r));
    }

    [Fact]
    public void Ending_the_reveal_brightens_every_row_at_rest_hides_types_and_keeps_scores()
    {
        using var w = new World();
        w.Show("2S 3S 3C KS KC", "9S 9C 4D 5H 7S", "5S 5C AH");
        int[] rest = w.Hand.branchs.Select(b => b.canvas!.sortingOrder).ToArray();
        w.Hand.ShowBranch(2, 3, MBRule.MBType.ONE_PAIR);

        w.Hand.HideBranch();

        // The lifted last row must drop back to its own resting order, and the shadows that the
        // reveal put on the other rows must go.
        Assert.Equal(rest, w.Hand.branchs.Select(b => b.canvas!.sortingOrder));
        Assert.All(w.Hand.branchs, b => Assert.All(World.Dimmed(b), Assert.False));
        Assert.All(w.Hand.branchs, b => Assert.False(World.TypeShown(b)));
        Assert.Equal("+3", w.Row(2).txtScore!.text);
        Assert.True(w.Row(2).txtScore!.gameObject.activeSelf);
    }

    /// <summary>
    /// Results of successive calls, the text shown and the total: -3 and -2 add up to -5, and zero
    /// is written with a plus sign.
    /// </summary>
    public static TheoryData<int[], string, int> ScoopTotals => new()
    {
        { [-3, -2], "-5", -5 },
        { [0], "+0", 0 },
        { [-6], "-6", -6 },
    };

    [Theory]
    [MemberData(nameof(ScoopTotals))]
    public void Scoop_results_add_up_with_sign_and_colour_and_dim_the_hand(int[] results, string text, int total)
    {
        using var w = new World();
        w.Show("2S 3S 3C KS KC", "9S 9C 4D 5H 7S", "5S 5C AH");

        int last = 0;
        // Each call adds to the total kept by the hand and returns the new sum, so the last return
        // value is the one to compare.
        foreach (int r in results) last = w.Hand.ShowLoseThreeBranch(r);

        Assert.Equal(total, last);
        Assert.Equal(text, w.Hand.txtScore!.text);
        Assert.Equal(GameUtils.GetColorPoint(total), w.Hand.txtScore.color);
        Assert.True(w.Hand.txtScore.gameObject.activeInHierarchy);
        Assert.All(w.Hand.branchs, b => Assert.All(World.Dimmed(b), Assert.True));
    }

    [Fact]
    public void Clearing_a_hand_restarts_its_scoop_total_and_empties_its_rows()
    {
        using var w = new World();
        w.Show("2S 3S 3C KS KC", "9S 9C 4D 5H 7S", "5S 5C AH");
        w.Hand.ShowLoseThreeBranch(-4);
        w.Hand.ShowBranch(2, 1, MBRule.MBType.ONE_PAIR);

        w.Hand.Clear();
        // Adding 0 makes the kept total visible: without the restart in Clear this would return
        // -4.
        int after = w.Hand.ShowLoseThreeBranch(0);

        Assert.Equal((0, "+0"), (after, w.Hand.txtScore!.text));
        Assert.All(w.Hand.branchs, b => Assert.Empty(b.GetCardModels()));
        Assert.All(w.Hand.branchs, b => Assert.Equal("", b.txtCardType!.text));
        Assert.All(w.Hand.branchs, b => Assert.False(b.txtScore!.gameObject.activeSelf));
    }

    /// <summary>
    /// The flags follow the display order, not the order dealt. AS 3S AC KS KC is shown with its
    /// two aces in front, so the first two flags are false although the aces were dealt at places 0
    /// and 2.
    /// </summary>
    [Theory]
    [InlineData("2S 3S 3C KS KC", new[] { true, true, true, true, true })]
    [InlineData("AS 3S AC KS KC", new[] { false, false, true, true, true })]
    public void Counting_aces_keeps_only_the_aces_of_a_row_bright_and_hides_its_labels(string row, bool[] dimmedAfterSort)
    {
        using var w = new World();
        w.Show(row, "9S 9C 4D 5H 7S", "5S 5C QH");
        // Both calls switch labels on first, so that ShowWinAce has a row score, a type and a
        // scoop total to hide.
        w.Hand.ShowBranch(0, 1, MBRule.MBType.TWO_PAIR);
        w.Hand.ShowLoseThreeBranch(-2);

        w.Hand.ShowWinAce();

        Assert.Equal(dimmedAfterSort, World.Dimmed(w.Row(0)));
        Assert.False(w.Row(0).txtScore!.gameObject.activeSelf);
        Assert.False(World.TypeShown(w.Row(0)));
        Assert.False(w.Hand.txtScore!.gameObject.activeSelf);
    }

    [Fact]
    public void Type_none_hides_the_frame_but_keeps_its_text_until_the_row_is_cleared()
    {
        using var w = new World();
        var row = w.Row(1);
        // The row has no cards here: the label comes from the type passed in, and this call
        // provides the text that NONE must leave alone.
        row.ShowCardType(MBRule.MBType.FULL_HOUSE);

        row.ShowCardType(MBRule.MBType.NONE);
        Assert.Equal((false, "Cù Lũ"), (World.TypeShown(row), row.txtCardType!.text));

        row.Clear();
        Assert.Equal("", row.txtCardType.text);
    }

    [Fact]
    public void Reading_a_row_logs_its_type_by_name()
    {
        using var w = new World();
        w.Show("2S 3S 3C KS KC", "9S 9C 4D 5H 7S", "5S 6C QH");

        // The log is expected to hold exactly these two lines, so filling the rows with Show must
        // not log a type of its own.
        w.Row(1).UpdateCardType();
        w.Row(2).UpdateCardType();

        Assert.Equal(["TYPE: ONE_PAIR", "TYPE: HIGH_CARD"], w.Game.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("TYPE: ")));
        Assert.Equal("Mậu Thầu", w.Row(2).txtCardType!.text);
    }

    [Fact]
    public void A_card_the_template_cannot_make_is_skipped_and_the_rest_are_shown()
    {
        using var w = new World();
        var row = w.Row(0);
        // The working template is kept in a local because the new one calls it; reading
        // row.cardTemplate inside the lambda would make it call itself.
        var good = row.cardTemplate!;
        int made = 0;
        // Returns null on the second call only, which is the one for 3S.
        row.cardTemplate = new Template<ICard>("Flaky", p => ++made == 2 ? null! : good.Create(p));

        row.ParseHands(Support.Hand.Of("2S 3S 4S 5S 6S"));

        // The skipped card leaves no empty entry in cards. The others keep the order given, since
        // ParseHands, unlike ShowCard, does not sort them for display.
        Assert.Equal("2S 4S 5S 6S", Support.Hand.Text(row.GetCardModels()));
        Assert.Equal(4, row.cards.Count);
    }
}
