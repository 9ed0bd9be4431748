/*
 * Lays out the empty card strip that ArrangementStrip.Show fills later. Build makes one node,
 * hangs a run of card images and a type label under it for each branch, and stores them in the
 * strip's lists in branch order. BranchSizes drives both Width and Build, so the node's width and
 * the pieces laid inside it agree.
 */
using System.Numerics;
using MauBinh.Game.Profile;
using MauBinh.Game.UI;
using MauBinh.Platform.Core;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Views;

/// <summary>Builds an <see cref="ArrangementStrip"/>: rows of 5, 5 and 3 cards, left to right, a little apart.</summary>
public static class ArrangementStripBuilder
{
    public static readonly int[] BranchSizes = [5, 5, 3];

    /// <summary>The width of a strip of cards <paramref name="card"/> wide, <paramref name="spacing"/> apart, <paramref name="gap"/> between branches.</summary>
    public static float Width(Vector2 card, float spacing, float gap) =>
        BranchSizes.Sum(n => card.X + (n - 1) * spacing) + gap * (BranchSizes.Length - 1);

    public static ArrangementStrip Build(Transform parent, string name, Vector2 position, Vector2 card, float spacing, float gap,
        float typeSize = 15, CardManager? cards = null)
    {
        // With cards 40 wide, spacing 20 and gap 10 the branches take 120, 120 and 80, so the
        // width is 340 and `left` starts at -170. Spacing is the step between card centres, not
        // the space between cards.
        float width = Width(card, spacing, gap), typeHeight = typeSize + 6;
        var go = UiKit.Node(parent, name, position, new Vector2(width, card.Y + typeHeight));
        var strip = go.AddComponent(new ArrangementStrip { Cards = cards });
        float left = -width / 2;
        for (int b = 0; b < BranchSizes.Length; b++)
        {
            int n = BranchSizes[b];
            float rowWidth = card.X + (n - 1) * spacing;
            var row = new List<Image>(n);
            for (int i = 0; i < n; i++)
            {
                var image = UiKit.Image(go.transform, "Card " + b + "." + i, null,
                    new Vector2(left + card.X / 2 + i * spacing, typeHeight / 2), card);
                image.preserveAspect = true;
                row.Add(image);
            }
            // Show pairs rows and labels by index and takes this row's length as the size of a
            // whole branch.
            strip.cards.Add(row);
            var type = UiKit.Text(go.transform, "Type " + b, "", new Vector2(left + rowWidth / 2, -card.Y / 2),
                new Vector2(rowWidth, typeHeight), typeSize, UiTheme.TitleText, bold: true);
            type.wrap = false;
            type.shrinkToFit = true;
            strip.txtTypes.Add(type);
            left += rowWidth + gap;
        }
        return strip;
    }
}
