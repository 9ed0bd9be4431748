using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>
/// An arrangement laid flat, first branch on the left: three rows of card faces side by side, each with
/// its hand type under it. Shows card ids as stored, so a damaged record shows what it can and no type.
/// </summary>
public sealed class ArrangementStrip : Component
{
    /// <summary>The card pictures of each branch, in branch order.</summary>
    public List<List<Image>> cards = new();
    /// <summary>The type label under each branch.</summary>
    public List<Label> txtTypes = new();
    /// <summary>The card art; handed in by the strip's builder.</summary>
    public CardManager? Cards { get; init; }

    /// <summary>Shows <paramref name="branchs"/> (card ids, first branch first); missing or bad cards are left blank.</summary>
    public void Show(IReadOnlyList<IReadOnlyList<int>> branchs)
    {
        for (int b = 0; b < cards.Count; b++)
        {
            var ids = b < branchs.Count ? branchs[b] : [];
            for (int i = 0; i < cards[b].Count; i++)
            {
                var image = cards[b][i];
                bool shown = i < ids.Count && IsCard(ids[i]);
                image.gameObject.SetActive(shown);
                if (shown) image.sprite = Cards?.GetCardById(ids[i]);
            }
            if (b < txtTypes.Count) txtTypes[b].text = TypeName(ids, cards[b].Count);
        }
    }

    /// <summary>The branch's hand type with its deciding rank ("Đôi K"), or nothing when the branch is not a whole branch of real cards.</summary>
    public static string TypeName(IReadOnlyList<int> ids, int size)
    {
        if (ids.Count != size || !ids.All(IsCard) || ids.Distinct().Count() != size) return "";
        return BranchLabel.Of(ids.Select(id => new CardModel(id)).ToList(), Texts.T);
    }

    static bool IsCard(int id) => id is >= 0 and < CardManager.CARD_COUNT;
}
