using System.Numerics;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Resources;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>
/// Builds a seat's hand: three overlapping rows, the last branch (three cards) on top, the first at the
/// bottom, each on its own drawing layer with a type label along its lower edge and a score badge at its
/// top right, and the scoop label in the middle. The hand fills <see cref="Size"/> at scale 1.
/// </summary>
public static class HandViewBuilder
{
    /// <summary>The hand's footprint at scale 1, in reference pixels.</summary>
    public static readonly Vector2 Size = new(200, 170);
    public const float CardSpacing = 32f;
    public const float RowStep = 43f;
    /// <summary>Resting order of the last (top) row; the second rests one above, the first two above.</summary>
    public const int BaseLayer = 10;
    /// <summary>The scoop label draws above any revealed row.</summary>
    public const int ScoopLayer = BaseLayer + 2 + MBBranch.RevealLift + 3;

    static readonly Color32 LabelBack = new(10, 18, 26, 215);
    static readonly Color32 ScoopBack = new(238, 238, 238, 240);
    static readonly Color32 TypeText = new(255, 222, 130);

    /// <summary>A hand under <paramref name="parent"/> at <paramref name="position"/> (local units), scaled by <paramref name="scale"/>;
    /// its labels grow with the text size up to <paramref name="labelZoom"/> (0: they do not).</summary>
    public static MBHand Build(Transform parent, Vector2 position = default, float scale = 1f, string name = "Hand", float labelZoom = 0)
    {
        var go = UiKit.Node(parent, name, position, Size);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var hand = go.AddComponent<MBHand>();
        var template = CardViewTemplate.Seat();
        // Built top row first; the layers decide what draws over what.
        var last = Row(go.transform, "Branch 2", RowStep, 3, BaseLayer, template, labelZoom);
        var second = Row(go.transform, "Branch 1", 0, 5, BaseLayer + 1, template, labelZoom);
        var first = Row(go.transform, "Branch 0", -RowStep, 5, BaseLayer + 2, template, labelZoom);
        hand.branchs = new List<MBBranch> { first, second, last };

        var scoop = UiKit.Node(go.transform, "Scoop", Vector2.Zero, new Vector2(84, 38));
        UiKit.Layer(scoop, ScoopLayer);
        var back = scoop.AddComponent<ColorRect>();
        back.color = ScoopBack;
        back.radius = 12;
        back.raycastTarget = false;
        hand.txtScore = Label(scoop, UiTheme.BodySize, bold: true);
        scoop.SetActive(false);
        Grow(scoop, labelZoom);
        return hand;
    }

    // A label that grows with the text size about its centre, up to `most`.
    static void Grow(GameObject label, float most)
    {
        if (most > 1) TextZoom.On(label, label.transform.size).maxZoom = most;
    }

    static MBBranch Row(Transform parent, string name, float y, int cardCount, int layer, Template<ICard> template, float labelZoom)
    {
        var card = CardViewTemplate.SeatCardSize;
        var go = UiKit.Node(parent, name, new Vector2(0, y), new Vector2(Size.X, card.Y));
        var branch = go.AddComponent<MBBranch>();
        branch.canvas = UiKit.Layer(go, layer);
        branch.cardTemplate = template;

        var cards = UiKit.Node(go.transform, "Cards", Vector2.Zero, new Vector2(Size.X, card.Y));
        var layout = cards.AddComponent<CardRowLayout>();
        layout.spacing = CardSpacing;
        layout.slots = cardCount;
        branch.panel = cards;

        var frame = UiKit.Rect(go.transform, "TypeFrame", new Vector2(0, -card.Y / 2 + 14), new Vector2(132, 24), LabelBack, 10);
        branch.txtCardType = UiKit.Text(frame.transform, "Type", "", Vector2.Zero, new Vector2(126, 22), 15, TypeText, bold: true);
        branch.txtCardType.shrinkToFit = true;
        frame.gameObject.SetActive(false);
        Grow(frame.gameObject, labelZoom);

        float rowRight = (cardCount - 1) * CardSpacing / 2 + card.X / 2;
        var score = UiKit.Node(go.transform, "Score", new Vector2(rowRight - 22, card.Y / 2 - 14), new Vector2(40, 22));
        var scoreBack = score.AddComponent<ColorRect>();
        scoreBack.color = LabelBack;
        scoreBack.radius = 8;
        scoreBack.raycastTarget = false;
        branch.txtScore = Label(score, 15, bold: true);
        score.SetActive(false);
        // The score grows from its right edge, over its row, with the crown beside it.
        if (labelZoom > 1)
        {
            var zoom = TextZoom.On(score, score.transform.size);
            zoom.maxZoom = labelZoom;
            zoom.pivot = new Vector2(20, 0);
        }
        var crown = UiKit.Image(score.transform, "Won", Resources.Load<Sprite>("UI/Crown"), new Vector2(-20 - 14, 0), new Vector2(24, 24));
        crown.raycastTarget = false;
        branch.winSign = crown.gameObject;
        branch.winSign.SetActive(false);
        return branch;
    }

    static Label Label(GameObject go, float fontSize, bool bold)
    {
        var label = go.AddComponent<Label>();
        label.fontSize = fontSize;
        label.bold = bold;
        label.color = Color32.White;
        label.alignment = TextAnchor.MiddleCenter;
        label.shrinkToFit = true;
        label.raycastTarget = false;
        return label;
    }
}
