using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Physics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>
/// Card-view templates made in code: the face (<c>Face</c>, holding the face image), a dimming
/// overlay (<c>Shadow</c>) and the back (<c>Back</c>), all <c>size</c> reference pixels.
/// </summary>
public static class CardViewTemplate
{
    /// <summary>A card of a seat's rows.</summary>
    public static readonly Vector2 SeatCardSize = new(60, 84);
    /// <summary>A card of the arrangement board; its trigger area is the card itself.</summary>
    public static readonly Vector2 BoardCardSize = new(108, 151);
    public static readonly Color32 ShadowColor = new(0, 0, 0, 150);
    public static readonly Color32 HighlightColor = new(255, 214, 64);
    /// <summary>The dark edge of the selection frame, so it reads as an outline on any background.</summary>
    public static readonly Color32 PickEdge = new(40, 28, 0);
    /// <summary>The frame of the card a dragged card would land on.</summary>
    public static readonly Color32 TargetColor = new(90, 220, 255);

    /// <summary>Seat cards: plain <see cref="MBCard"/> views.</summary>
    public static Template<ICard> Seat(Vector2? size = null, CardManager? cards = null)
    {
        var s = size ?? SeatCardSize;
        return new Template<ICard>("SeatCard", parent =>
        {
            var go = new GameObject("Card", parent);
            go.transform.size = s;
            var view = go.AddComponent(new MBCard { Cards = cards });
            Dress(view, s);
            return view;
        });
    }

    /// <summary>Board cards: draggable <see cref="MBHandCard"/> views on a layer of their own, with a trigger area.</summary>
    public static Template<ICard> Board(Vector2? size = null, CardManager? cards = null)
    {
        var s = size ?? BoardCardSize;
        return new Template<ICard>("BoardCard", parent =>
        {
            var go = new GameObject("Card", parent);
            go.transform.size = s;
            var view = go.AddComponent(new MBHandCard { Cards = cards });
            view.canvas = UiKit.Layer(go, MBHandCard.RestLayer);
            var area = go.AddComponent<Collider2D>();
            area.size = s;
            // The selection frame sits behind the face, a little larger.
            var frame = UiKit.Rect(go.transform, "Highlight", Vector2.Zero, s + new Vector2(12, 12), HighlightColor, 10);
            frame.outlineWidth = 2;
            frame.outlineColor = PickEdge;
            frame.gameObject.SetActive(false);
            view.highlight = frame.gameObject;
            var mark = UiKit.Rect(go.transform, "Target", Vector2.Zero, s + new Vector2(20, 20), TargetColor, 12);
            mark.gameObject.SetActive(false);
            view.targetMark = mark.gameObject;
            Dress(view, s);
            return view;
        });
    }

    static void Dress(ICard view, Vector2 size)
    {
        var t = view.transform;
        float radius = size.X * 0.08f;
        var face = UiKit.Node(t, "Face", Vector2.Zero, size);
        view.panel = face;
        view.imgCard = UiKit.Image(face.transform, "Image", null, Vector2.Zero, size);
        view.shadow = UiKit.Rect(t, "Shadow", Vector2.Zero, size, ShadowColor, radius).gameObject;
        view.shadow.SetActive(false);
        view.back = UiKit.Image(t, "Back", view.Cards?.GetBackCard(), Vector2.Zero, size).gameObject;
        view.back.SetActive(false);
    }
}
