using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Views;

/// <summary>
/// Where a dragged card would land: the card under the pointer, else the nearest card of the row under
/// the pointer (a row reaches half a card spacing past its end cards and half the row step above and
/// below), else nothing. Cards of a running exchange are never a target.
/// </summary>
public static class DropTarget
{
    public static MBHandCard? Find(IReadOnlyList<MBHandBranch> rows, MBHandCard dragged, Vector3 pointer)
    {
        MBHandCard? nearest = null;
        float best = float.MaxValue;
        foreach (var row in rows)
        {
            if (row.panel is null || !InRow(row.panel.transform, pointer)) continue;
            var cards = row.panel.transform;
            for (int i = 0; i < cards.childCount; i++)
            {
                var view = cards.GetChild(i).gameObject.GetComponent<MBHandCard>();
                if (view is null || view == dragged || !view.gameObject.activeInHierarchy) continue;
                var (centre, half) = Rect(view.transform, MBHandBranch.SlotPosition(i));
                var d = Vector2.Abs(new Vector2(pointer.X - centre.X, pointer.Y - centre.Y));
                if (d.X <= half.X && d.Y <= half.Y) return view.IsLocked ? null : view;
                if (view.IsLocked) continue;
                float distance = d.Length();
                if (distance < best)
                {
                    best = distance;
                    nearest = view;
                }
            }
        }
        return nearest;
    }

    // The pointer is within the row's band: its slots, half a spacing beyond each end, half a row step high.
    static bool InRow(Transform cards, Vector3 pointer)
    {
        int slots = Math.Max(cards.childCount, 1);
        var scale = cards.lossyScale;
        var first = cards.TransformPoint(MBHandBranch.SlotPosition(0));
        var last = cards.TransformPoint(MBHandBranch.SlotPosition(slots - 1));
        float margin = MBHandBranch.CardSpacing / 2 * scale.X;
        float halfHeight = BoardBuilder.RowStep / 2 * scale.Y;
        return pointer.X >= first.X - margin && pointer.X <= last.X + margin && Math.Abs(pointer.Y - first.Y) <= halfHeight;
    }

    // A resting card is judged at its slot, so a card still flying in an exchange does not move the targets.
    static (Vector3 centre, Vector2 half) Rect(Transform card, Vector3 slot)
    {
        var row = card.parent!;
        var scale = card.lossyScale;
        return (row.TransformPoint(slot), new Vector2(card.size.X * scale.X, card.size.Y * scale.Y) / 2);
    }
}
