using MauBinh.Game.Coach;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>
/// The board's arrangement: three rows of cards (branch 0 the first, five cards; 1 the second, five; 2 the
/// last, three) and the arrangements it went through, so changes can be taken back. The only changes are the
/// exchange of two of its cards and a new layout of the same cards; every change that alters the rows is kept
/// for undo. No drawing: the board's views show it.
/// </summary>
public sealed class BoardRows
{
    static readonly int[] Lengths = [5, 5, 3];

    readonly List<CardModel>[] rows = [new(), new(), new()];
    readonly BoardUndo undo = new();

    /// <summary>Raised after every change of the rows (a deal, an exchange, a new layout, an undo).</summary>
    public event Action? Changed;

    /// <summary>The cards of a row (branch 0 the first), in order; empty for a row that does not exist.</summary>
    public IReadOnlyList<CardModel> Row(int branch) => branch is >= 0 and < 3 ? rows[branch] : [];

    /// <summary>The card at a row's column, or none.</summary>
    public CardModel? At(int branch, int column) =>
        branch is >= 0 and < 3 && column >= 0 && column < rows[branch].Count ? rows[branch][column] : null;

    /// <summary>Where a card lies (row and column), or none when it is not on the rows.</summary>
    public (int Branch, int Column)? Find(CardModel? card)
    {
        if (card is null) return null;
        for (int branch = 0; branch < 3; branch++)
        {
            int column = IndexOf(rows[branch], card);
            if (column >= 0) return (branch, column);
        }
        return null;
    }

    /// <summary>The rows as a new arrangement (new lists, the same card objects): first, second, last.</summary>
    public List<List<CardModel>> Branchs() => [.. rows.Select(row => new List<CardModel>(row))];

    /// <summary>All the cards in row order.</summary>
    public List<CardModel> Cards() => [.. rows.SelectMany(row => row)];

    public int Count => rows[0].Count + rows[1].Count + rows[2].Count;

    /// <summary>Five, five and three cards: a whole arrangement.</summary>
    public bool IsWhole => rows[0].Count == 5 && rows[1].Count == 5 && rows[2].Count == 3;

    /// <summary>The rows are whole and in order (first ≥ second ≥ last).</summary>
    public bool InOrder => IsWhole && MBRule.IsInOrder(Branchs());

    public bool CanUndo => undo.CanUndo;

    /// <summary>The arrangements before the current one, oldest first.</summary>
    public IReadOnlyList<List<List<CardModel>>> Earlier => undo.Earlier;

    /// <summary>Lays the dealt cards out in dealt order (0–4, 5–9, 10–12) and starts the history afresh.
    /// Fewer cards leave the later rows short; cards past the thirteenth are left out.</summary>
    public void Deal(IReadOnlyList<CardModel> cards)
    {
        int at = 0;
        for (int branch = 0; branch < 3; branch++)
        {
            rows[branch].Clear();
            for (int k = 0; k < Lengths[branch] && at < cards.Count; k++) rows[branch].Add(cards[at++]);
        }
        undo.Reset(Branchs());
        Changed?.Invoke();
    }

    /// <summary>Empties the rows and the history.</summary>
    public void Clear()
    {
        foreach (var row in rows) row.Clear();
        undo.Reset(Branchs());
        Changed?.Invoke();
    }

    /// <summary>Exchanges two cards of the rows (within a row they change places, the cards between stay).
    /// False, and nothing changes, when either is not on the rows or both are the same card.</summary>
    public bool Exchange(CardModel a, CardModel b)
    {
        if (ReferenceEquals(a, b) || Find(a) is not { } pa || Find(b) is not { } pb) return false;
        rows[pa.Branch][pa.Column] = b;
        rows[pb.Branch][pb.Column] = a;
        undo.Seen(Branchs());
        Changed?.Invoke();
        return true;
    }

    /// <summary>Lays the same cards out anew (first, second, last). Refused (false, nothing changes) unless the
    /// rows hold five, five and three cards that are exactly the cards on the board.</summary>
    public bool Lay(IReadOnlyList<IReadOnlyList<CardModel>> next)
    {
        if (!IsLayout(next)) return false;
        Put(next);
        undo.Seen(Branchs());
        Changed?.Invoke();
        return true;
    }

    /// <summary>Goes back to the arrangement before the last change; false when there is none.</summary>
    public bool Undo()
    {
        if (undo.Undo() is not { } earlier) return false;
        Put(earlier);
        Changed?.Invoke();
        return true;
    }

    /// <summary>Takes up the history of a game taken up again; steps not made of the board's cards are left out.</summary>
    public void TakeHistory(IEnumerable<IReadOnlyList<IReadOnlyList<CardModel>>> steps) =>
        undo.Take(steps.Where(IsLayout).Select(step => step.Select(row => row.ToList()).ToList()), Branchs());

    void Put(IReadOnlyList<IReadOnlyList<CardModel>> next)
    {
        for (int branch = 0; branch < 3; branch++)
        {
            rows[branch].Clear();
            rows[branch].AddRange(next[branch]);
        }
    }

    // Five, five and three cards, each a card of the board, none twice, all of them there.
    bool IsLayout(IReadOnlyList<IReadOnlyList<CardModel>> next)
    {
        if (next.Count != 3 || !IsWhole) return false;
        var seen = new HashSet<CardModel>(ReferenceEqualityComparer.Instance);
        for (int branch = 0; branch < 3; branch++)
        {
            if (next[branch].Count != Lengths[branch]) return false;
            foreach (var card in next[branch])
                if (card is null || Find(card) is null || !seen.Add(card)) return false;
        }
        return true;
    }

    static int IndexOf(List<CardModel> row, CardModel card)
    {
        for (int i = 0; i < row.Count; i++)
            if (ReferenceEquals(row[i], card)) return i;
        return -1;
    }
}
