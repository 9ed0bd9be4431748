/*
 * Checks the board's card rows as plain data, without a scene, a pointer or running time. Most
 * tests start from Dealt13, which gives a dealt board together with the very card objects lying on
 * it; that matters because the board knows its cards by reference, not by name or id. Changes go
 * through Exchange, Lay and Undo, which answer true or false, and the tests compare that answer,
 * the rows as text, the undo history and the Changed event with one another.
 */
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Views;

/// <summary>The board's rows on their own: exchanges, new layouts, undo and what they read.</summary>
public class BoardRowsTests
{
    // First 2♠ 2♣ 5♦ 7♥ 9♠, second K♠ Q♣ 4♦ 6♥ 8♠, last 3♠ 3♣ J♦ (fouled: the last pair beats the second's high card).
    const string Deal = BoardWorld.FouledDeal;
    /// <summary>
    /// The deal cut into rows of five, five and three, the state that refused and undone steps must
    /// come back to.
    /// </summary>
    static readonly string[] Dealt = ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 3C JD"];
    /// <summary>
    /// The same 13 cards from the king down with the twos lowest, used as a valid layout that
    /// differs from the deal.
    /// </summary>
    static readonly string[] ByRank = ["KS QC JD 9S 8S", "7H 6H 5D 4D 3S", "3C 2S 2C"];

    // Steps: "x A B" exchanges two cards, "lay R0 | R1 | R2" lays them out anew, "undo"; a "!" after the verb
    // says the step is refused and leaves the rows as they were. "AS*" is a card like AS that is not the board's.
    public static TheoryData<string, string[], string[], bool> Changes => new()
    {
        { "across rows", ["x 3S 5D"], ["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], true },
        { "within a row the cards between stay", ["x 2S 9S"], ["9S 2C 5D 7H 2S", "KS QC 4D 6H 8S", "3S 3C JD"], true },
        { "a card with itself", ["x! 2S 2S"], Dealt, false },
        { "a card not on the board", ["x! AS 2S"], Dealt, false },
        { "a copy of a board card is not that card", ["x! 2S* 3S"], Dealt, false },
        { "two exchanges and two undos", ["x 3S 5D", "x KS JD", "undo", "undo"], Dealt, false },
        { "undo one of two", ["x 3S 5D", "x KS JD", "undo"], ["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], true },
        { "nothing to undo", ["undo!"], Dealt, false },
        { "one undo too many", ["x 3S 5D", "undo", "undo!"], Dealt, false },
        { "an exchange and its reverse are two changes", ["x 3S 5D", "x 3S 5D"], Dealt, true },
        { "a new layout", ["lay " + string.Join(" | ", ByRank)], ByRank, true },
        { "a layout, an exchange, undo to the layout", ["lay " + string.Join(" | ", ByRank), "x KS 2C", "undo"], ByRank, true },
        { "the same layout again keeps no step", ["lay " + string.Join(" | ", Dealt)], Dealt, false },
        { "rows of 4, 6 and 3", ["lay! 2S 2C 5D 7H | 9S KS QC 4D 6H 8S | 3S 3C JD"], Dealt, false },
        { "a card twice", ["lay! 2S 2S 5D 7H 9S | KS QC 4D 6H 8S | 3S 3C JD"], Dealt, false },
        { "a layout with a card not on the board", ["lay! AS 2C 5D 7H 9S | KS QC 4D 6H 8S | 3S 3C JD"], Dealt, false },
        { "copies of the board's cards", ["lay! 2S* 2C* 5D* 7H* 9S* | KS* QC* 4D* 6H* 8S* | 3S* 3C* JD*"], Dealt, false },
        { "two rows", ["lay! 2S 2C 5D 7H 9S | KS QC 4D 6H 8S 3S 3C JD"], Dealt, false },
    };

    /// <summary>
    /// Runs each script step by step and checks the answer of every step, then the final rows, the
    /// undo state, the number of events and that the board still holds the dealt cards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Changes_exchange_lay_out_and_go_back(string what, string[] steps, string[] rows, bool canUndo)
    {
        var (board, cards) = Dealt13();
        int changed = 0;
        board.Changed += () => changed++;
        // Counts accepted steps to compare with the events: Changed is raised once for each of
        // them and not for a refused one. Laying the same rows again is accepted and counted too,
        // though it leaves nothing to undo.
        int changes = 0;

        foreach (var step in steps)
        {
            // The verb keeps its mark here, so "x! 2S 2S" gives "x!" and the arguments start after
            // it; a plain "undo" leaves them empty.
            var verb = step.Split(' ')[0];
            bool refused = verb.EndsWith('!');
            var args = step[verb.Length..].Trim();
            bool done = verb.TrimEnd('!') switch
            {
                "x" => board.Exchange(CardOf(args.Split(' ')[0], cards), CardOf(args.Split(' ')[1], cards)),
                "lay" => board.Lay(args.Split('|').Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                    .Select(name => CardOf(name, cards)).ToList()).ToList()),
                "undo" => board.Undo(),
                _ => throw new ArgumentException(step),
            };
            // Passes when exactly one of the two is true: "undo!" needs Undo to return false,
            // "undo" needs true.
            Assert.True(done != refused, what + ": " + step);
            if (done) changes++;
        }

        Assert.Equal(rows, Text(board));
        Assert.Equal(canUndo, board.CanUndo);
        Assert.Equal(changes, changed);
        // Sorted by id on both sides, so only the set of cards counts: a change may move cards but
        // not add, drop or replace one.
        Assert.Equal(cards.OrderBy(c => c.getId()), board.Cards().OrderBy(c => c.getId()));
    }

    /// <summary>
    /// Each entry is the deal, its rows, whether the board is whole and whether the rows are in
    /// order. Having 4C for 3C breaks the last row's pair, which is enough to bring the rows into
    /// order.
    /// </summary>
    public static TheoryData<string, string[], bool, bool> Deals => new()
    {
        { Deal, Dealt, true, false },
        { "2S 2C 5D 7H 9S KS QC 4D 6H 8S 3S 4C JD", ["2S 2C 5D 7H 9S", "KS QC 4D 6H 8S", "3S 4C JD"], true, true },
        // Short and long deals: the later rows stay short, cards past the thirteenth are left out.
        { "2S 2C 5D 7H 9S KS QC", ["2S 2C 5D 7H 9S", "KS QC", ""], false, false },
        { Deal + " AS", Dealt, true, false },
        { "", ["", "", ""], false, false },
    };

    /// <summary>
    /// Feeds full, short, long and empty deals. Seven cards fill the first row and put two in the
    /// second, and the last stays empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deals))]
    public void A_deal_lies_in_dealt_order_and_reads_whole_and_in_order_or_not(string deal, string[] rows, bool whole, bool inOrder)
    {
        var board = new BoardRows();
        board.Deal(Hand.Of(deal));

        Assert.Equal(rows, Text(board));
        Assert.Equal((whole, inOrder, false), (board.IsWhole, board.InOrder, board.CanUndo));
        // Empty rows are left out before joining, since they would add stray spaces that the
        // board's flat list does not have.
        Assert.Equal(string.Join(" ", rows.Where(r => r != "")), Hand.Text(board.Cards()));
        // A board that is not whole refuses even its own rows handed back, because a layout needs
        // five, five and three cards.
        if (!whole) Assert.False(board.Lay(board.Branchs()));
    }

    /// <summary>
    /// Looks cards up in both directions after an exchange, then damages the lists handed out to
    /// show that neither the rows nor the history change.
    /// </summary>
    [Fact]
    public void Reads_name_each_cards_place_and_hand_out_copies_the_board_does_not_share()
    {
        var (board, cards) = Dealt13();
        board.Exchange(CardOf("3S", cards), CardOf("5D", cards));
        var three = CardOf("3S", cards);

        Assert.Equal((0, 2), board.Find(three));
        Assert.Same(three, board.At(0, 2));
        // A fresh 3S has the same name but is another object, so it is not found.
        Assert.Null(board.Find(Hand.Card("3S")));
        Assert.Null(board.Find(null));
        // The last row ends at index 2, so index 3 is already outside; a row or index out of range
        // gives null and not an exception.
        Assert.Null(board.At(2, 3));
        Assert.Null(board.At(3, 0));
        Assert.Null(board.At(0, -1));
        Assert.Empty(board.Row(3));

        var handed = board.Branchs();
        handed[0].Clear();
        handed[2].Add(Hand.Card("AS"));
        Assert.Equal(["2S 2C 3S 7H 9S", "KS QC 4D 6H 8S", "5D 3C JD"], Text(board));
        Assert.All(board.Earlier, step => Assert.Equal([5, 5, 3], step.Select(r => r.Count)));
    }

    /// <summary>
    /// Covers the limit of the history and then its replacement by a list taken from outside, in
    /// which steps made of other cards are left out.
    /// </summary>
    [Fact]
    public void History_keeps_the_last_hundred_changes_and_a_taken_up_one_drops_steps_of_other_cards()
    {
        var (board, cards) = Dealt13();
        // Neighbours in the dealt list, wrapping from the thirteenth to the first, are two
        // different cards, so all 150 exchanges are accepted and the oldest 50 steps fall away.
        for (int i = 0; i < 150; i++) board.Exchange(cards[i % 13], cards[(i + 1) % 13]);
        Assert.Equal(100, board.Earlier.Count);
        int undone = 0;
        while (board.Undo()) undone++;
        Assert.Equal(100, undone);

        var sorted = BoardSortsOf(cards);
        // These are new objects, so even KS and QC, which the deal also has by name, are not the
        // board's cards.
        var foreign = Hand.Of("AS AC AD AH KS KC KD KH QS QC QD QH JS");
        board.TakeHistory([sorted, [foreign[..5], foreign[5..10], foreign[10..]], Split(cards)]);
        Assert.Equal(new[] { Text(sorted), Text(Split(cards)) }, board.Earlier.Select(Text));
        // Undo takes the last entry of the history, so the list runs from the oldest step to the
        // newest and the dealt rows come back first.
        Assert.True(board.Undo());
        Assert.Equal(Text(Split(cards)), Text(board));
    }

    [Fact]
    public void Clearing_empties_the_rows_and_the_history()
    {
        var (board, cards) = Dealt13();
        // Makes a step first, so that there is a history for Clear to empty.
        board.Exchange(cards[0], cards[12]);

        board.Clear();

        Assert.Equal(["", "", ""], Text(board));
        Assert.False(board.CanUndo);
        // Cards that were on the board a moment ago are refused now, as they lie in no row.
        Assert.False(board.Exchange(cards[0], cards[1]));
    }

    /// <summary>
    /// Returns the dealt list along with the board, since a test needs these same objects to name a
    /// card the board will accept.
    /// </summary>
    static (BoardRows, List<CardModel>) Dealt13()
    {
        var cards = Hand.Of(Deal);
        var board = new BoardRows();
        board.Deal(cards);
        return (board, cards);
    }

    // A card of the deal by its name; "AS*" is a fresh card equal to AS by id.
    static CardModel CardOf(string name, List<CardModel> cards) =>
        name.EndsWith('*') ? Hand.Card(name[..^1]) : cards.FirstOrDefault(c => Hand.Name(c) == name) ?? Hand.Card(name);

    /// <summary>
    /// Cuts 13 cards, in the order given, into rows of five, five and three.
    /// </summary>
    static List<List<CardModel>> Split(List<CardModel> cards) => [cards[..5], cards[5..10], cards[10..]];

    static List<List<CardModel>> BoardSortsOf(List<CardModel> cards) => Game.Coach.BoardSorts.ByRank(cards);

    /// <summary>
    /// Reads through Row, so an empty row becomes an empty string and the result has three entries
    /// even after Clear.
    /// </summary>
    static string[] Text(BoardRows board) => [Hand.Text(board.Row(0)), Hand.Text(board.Row(1)), Hand.Text(board.Row(2))];

    static string[] Text(List<List<CardModel>> rows) => rows.Select(Hand.Text).ToArray();
}
