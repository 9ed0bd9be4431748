using System.Numerics;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Views;

/// <summary>
/// Lays the active children of a seat row side by side, <see cref="spacing"/> apart, in the places of a
/// full row of <see cref="slots"/> cards centred on the row, so cards dealt one by one do not shift.
/// </summary>
public sealed class CardRowLayout : Component
{
    public float spacing = 32f;
    public int slots = 5;

    protected override void LateUpdate() => LayOut();

    public void LayOut()
    {
        var children = transform.Children;
        int n = 0;
        for (int i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) n++;
        float x = -(Math.Max(n, slots) - 1) * spacing / 2;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf) continue;
            child.localPosition = new Vector3(x, 0, 0);
            x += spacing;
        }
    }
}
