/*
 * Registers a scene under Name and builds its contents under a single root when the scene is
 * opened. Build lays out the pictures, then makes two cards through DragCard and links them as
 * partners; ShowcaseCard handles the dragging from there. Positions count from the centre of a
 * 1280 by 720 picture, with y upward.
 */
using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Showcase;

/// <summary>
/// The engine's showcase: every card face, the back, the avatars, a background, and two cards that
/// can be dragged onto each other and swap places.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Register() => Engine.Current.Scenes.Register(Name, Build);

    static void Build()
    {
        var root = UiKit.CreateRoot("Showcase");
        var bg = UiKit.Image(root.transform, "Background", Resources.Load<Sprite>("BG/0"), Vector2.Zero, new Vector2(1280, 720));
        bg.raycastTarget = false;

        UiKit.Text(root.transform, "Title", "Mậu Binh — bộ bài", new Vector2(0, 330), new Vector2(900, 50), UiTheme.TitleSize, UiTheme.TitleText, bold: true).shadow = true;

        // 52 faces in four rows of thirteen, one suit per row.
        var cardSize = new Vector2(72, 101);
        for (int suit = 0; suit < 4; suit++)
        for (int face = 1; face <= 13; face++)
        {
            // Ids run through the four suits of a face before the next face: face 1 of suit 0 is
            // 0, face 2 of suit 0 is 4, and face 13 of suit 3 is 51.
            int id = 4 * (face - 1) + suit;
            // The first card lies at (-480, 240) and the last at (480, -90). Steps of 80 and 110
            // leave gaps of 8 and 9 around a 72 by 101 card.
            var pos = new Vector2(-480 + (face - 1) * 80, 240 - suit * 110);
            UiKit.Image(root.transform, $"Card {id}", Resources.Load<Sprite>($"Cards/{id}"), pos, cardSize);
        }

        UiKit.Image(root.transform, "Back", Resources.Load<Sprite>("back"), new Vector2(-560, -230), cardSize * 1.3f);
        for (int a = 1; a <= 7; a++)
            UiKit.Image(root.transform, $"Avatar {a}", Resources.Load<Sprite>($"Avatars/ava_{a}"), new Vector2(-420 + (a - 1) * 84, -230), new Vector2(72, 72));

        UiKit.Text(root.transform, "Hint", "Kéo một lá lên lá kia để đổi chỗ", new Vector2(330, -150), new Vector2(500, 40), UiTheme.SmallSize, UiTheme.BodyText).shadow = true;
        var left = DragCard(root.transform, 0, new Vector2(260, -250), cardSize * 1.5f);
        var right = DragCard(root.transform, 51, new Vector2(420, -250), cardSize * 1.5f);
        // Linked only now, because each card needs the other to exist.
        left.Other = right;
        right.Other = left;
    }

    static ShowcaseCard DragCard(Transform parent, int id, Vector2 pos, Vector2 size)
    {
        var img = UiKit.Image(parent, $"Drag {id}", Resources.Load<Sprite>($"Cards/{id}"), pos, size);
        img.raycastTarget = true;
        // ShowcaseCard expects a Canvas on this object and sets its order back to 10 on release,
        // so the two numbers must stay equal.
        UiKit.Layer(img.gameObject, 10);
        return img.gameObject.AddComponent<ShowcaseCard>();
    }
}
