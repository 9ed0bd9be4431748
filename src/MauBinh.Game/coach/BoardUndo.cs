using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>The arrangements the board went through, newest last, so the last changes can be taken back.</summary>
public sealed class BoardUndo
{
    public const int Depth = 100;

    readonly List<List<List<CardModel>>> earlier = new();
    List<List<CardModel>>? current;

    public bool CanUndo => earlier.Count > 0;

    /// <summary>The arrangements before the current one, oldest first.</summary>
    public IReadOnlyList<List<List<CardModel>>> Earlier => earlier;

    /// <summary>Takes up steps kept from before (a game taken up again), the newest <see cref="Depth"/> of them.</summary>
    public void Take(IEnumerable<List<List<CardModel>>> steps, List<List<CardModel>> now)
    {
        earlier.Clear();
        earlier.AddRange(steps.Select(Copy).TakeLast(Depth));
        current = Copy(now);
    }

    /// <summary>Starts over from the arrangement the board opened with.</summary>
    public void Reset(List<List<CardModel>> opened)
    {
        earlier.Clear();
        current = Copy(opened);
    }

    /// <summary>The rows as read now; a change from the last one is kept to go back to.</summary>
    public void Seen(List<List<CardModel>> rows)
    {
        if (current is not null && Same(current, rows)) return;
        if (current is not null)
        {
            earlier.Add(current);
            if (earlier.Count > Depth) earlier.RemoveAt(0);
        }
        current = Copy(rows);
    }

    /// <summary>The arrangement before the last change, now the current one; null when there is none.</summary>
    public List<List<CardModel>>? Undo()
    {
        if (earlier.Count == 0) return null;
        current = earlier[^1];
        earlier.RemoveAt(earlier.Count - 1);
        return Copy(current);
    }

    static List<List<CardModel>> Copy(List<List<CardModel>> rows) => rows.ConvertAll(row => new List<CardModel>(row));

    static bool Same(List<List<CardModel>> a, List<List<CardModel>> b)
    {
        if (a.Count != b.Count) return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (a[i].Count != b[i].Count) return false;
            for (int j = 0; j < a[i].Count; j++)
                if (a[i][j].getId() != b[i][j].getId()) return false;
        }
        return true;
    }
}
