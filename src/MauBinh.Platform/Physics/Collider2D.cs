using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Physics;

/// <summary>
/// A box trigger area in the object's local units, centred on the object (plus an offset).
/// Overlaps with other trigger areas are checked every fixed step; the pointer can also hit it.
/// </summary>
public sealed class Collider2D : Component
{
    public Vector2 size { get; set; } = new(100, 100);
    public Vector2 offset { get; set; }
    public bool isTrigger { get; set; } = true;

    /// <summary>The area in world units.</summary>
    public RectF WorldRect
    {
        get
        {
            var s = transform.lossyScale;
            var c = transform.position + new Vector3(offset.X * s.X, offset.Y * s.Y, 0);
            float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
            return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    protected override void OnEnable() => Engine.Current.Physics.Add(this);
}
