using MauBinh.Game.Views;
using MauBinh.Platform.Localization;
using MauBinh.Rules;

namespace MauBinh.Game.Coach;

/// <summary>The board's warning for an arrangement out of order, naming the rows that are.</summary>
public static class FoulWarning
{
    public const string Fouled = "Binh lủng";
    public const string FormatStronger = "{0} mạnh hơn {1}";

    /// <summary>"Binh lủng: Chi giữa mạnh hơn chi đầu" and the like; null for rows in order or not yet whole.</summary>
    public static string? Of(IReadOnlyList<List<CardModel>> branchs)
    {
        if (branchs.Count != 3 || branchs[0].Count != 5 || branchs[1].Count != 5 || branchs[2].Count != 3) return null;
        int first = BranchStrength.Of(branchs[0]), second = BranchStrength.Of(branchs[1]), last = BranchStrength.Of(branchs[2]);
        var parts = new List<string>(2);
        if (second > first) parts.Add(Stronger(1, 0));
        if (last > second) parts.Add(Stronger(2, 1));
        return parts.Count == 0 ? null : Texts.T("{0}: {1}", Texts.T(Fouled), string.Join(", ", parts));
    }

    static string Stronger(int row, int than)
    {
        string weaker = BoardBuilder.RowCaptions[than];
        return Texts.T(FormatStronger, Texts.T(BoardBuilder.RowCaptions[row]), Texts.T(char.ToLowerInvariant(weaker[0]) + weaker[1..]));
    }
}
