using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Views;

/// <summary>The card that flies from the dealer to a seat: a card back on a layer above the table.</summary>
public static class CardDealTemplate
{
    public static readonly Vector2 Size = new(60, 84);
    public const int Layer = 60;

    public static Template<GameObject> Create() => new("CardDeal", parent =>
    {
        var image = UiKit.Image(parent ?? UiKit.CreateRoot("Deal", Layer).transform, "CardDeal", Resources.Load<Sprite>("CardDeal"), Vector2.Zero, Size);
        UiKit.Layer(image.gameObject, Layer);
        return image.gameObject;
    });
}
