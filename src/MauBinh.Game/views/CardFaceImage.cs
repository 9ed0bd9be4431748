using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>A picture of one card's face that follows the choice of deck while it is shown.</summary>
public sealed class CardFaceImage : Component
{
    public int cardId;
    public Image? image;
    CardManager? cards;

    /// <summary>Makes <paramref name="image"/> show card <paramref name="id"/> of the chosen deck from now on.</summary>
    public static CardFaceImage Attach(Image image, int id, CardManager? cards)
    {
        var face = image.gameObject.AddComponent(new CardFaceImage { cardId = id, image = image, cards = cards });
        face.Refresh();
        return face;
    }

    protected override void OnEnable()
    {
        if (cards is not null) cards.DeckChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (cards is not null) cards.DeckChanged -= Refresh;
    }

    public void Refresh()
    {
        if (image is not null && cards is not null) image.sprite = cards.GetCardById(cardId);
        else if (image is not null) image.sprite = null;
    }
}
