using MauBinh.Platform.Localization;
using System.Numerics;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>A row of the arrangement board: cards 140 units apart from x = 0, with the foul marker (which clearing leaves as it is).</summary>
public class MBHandBranch : MBBranch
{
    public const float CardSpacing = 140f;

    public Image? imgLung;
    /// <summary>Index 0: the arrangement is fouled; index 1: it is in order.</summary>
    public List<Sprite?> sprLungs = new();

    /// <summary>Where the card at child index <paramref name="index"/> of a row rests.</summary>
    public static Vector3 SlotPosition(int index) => new(CardSpacing * index, 0, 0);

    public override void ParseHands(List<CardModel> cards)
    {
        this.cards = new List<ICard>();
        foreach (var card in cards)
        {
            var view = CreateView();
            if (view is null) continue;
            view.transform.localPosition = SlotPosition(this.cards.Count);
            view.ParseCard(card);
            this.cards.Add(view);
        }
    }

    /// <summary>The hand type with the face value that decides it, such as "Đôi K".</summary>
    public override void UpdateCardType() => UpdateCardType(GetCardModels());

    /// <summary>Shows the hand type of <paramref name="cards"/>, the row's cards as the board holds them.</summary>
    public void UpdateCardType(IReadOnlyList<CardModel> cards)
    {
        ShowCardType(TypeOf(cards));
        if (txtCardType is not null && cards.Count is 3 or 5) txtCardType.text = BranchLabel.Of(cards, Texts.T);
    }

    /// <summary>The inherited name of <see cref="ShowInOrder"/>: true shows the IN-ORDER marker.</summary>
    public void IsLung(bool isLung) => ShowInOrder(isLung);

    /// <summary>True shows the in-order marker, false the fouled one.</summary>
    public void ShowInOrder(bool inOrder)
    {
        int index = inOrder ? 1 : 0;
        if (imgLung is not null && index < sprLungs.Count) imgLung.sprite = sprLungs[index];
    }

}
