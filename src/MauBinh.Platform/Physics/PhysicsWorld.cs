/*
 * Finds overlapping trigger boxes by testing pairs of registered colliders, and tells both sides
 * when contact starts or stops. Colliders join through Add when enabled; Step compares current
 * overlaps with the pairs remembered in touching, so a lasting contact raises nothing new. Forget
 * takes a collider out between those comparisons and ends its contacts at once.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Physics;

/// <summary>Tracks trigger areas and raises enter/exit events when pairs start or stop overlapping.</summary>
public sealed class PhysicsWorld
{
    readonly List<Collider2D> colliders = new();
    readonly HashSet<(Collider2D, Collider2D)> touching = new();
    readonly List<(Collider2D, Collider2D)> ended = new();
    RectF[] rects = new RectF[64];
    bool[] live = new bool[64];

    public int Count => colliders.Count;
    public IReadOnlyList<Collider2D> Colliders => colliders;

    internal void Add(Collider2D c)
    {
        if (!colliders.Contains(c)) colliders.Add(c);
    }

    /// <summary>Drops a disabled or destroyed area; its partners get an exit event.</summary>
    internal void Forget(Component c)
    {
        if (c is not Collider2D col) return;
        if (!colliders.Remove(col)) return;
        ended.Clear();
        foreach (var pair in touching)
            if (pair.Item1 == col || pair.Item2 == col) ended.Add(pair);
        // Pairs were gathered first because this loop edits touching and runs handlers. Only the
        // partner hears the exit, not the dropped area.
        foreach (var pair in ended)
        {
            touching.Remove(pair);
            var other = pair.Item1 == col ? pair.Item2 : pair.Item1;
            if (other.isActiveAndEnabled) Raise(other, col, enter: false);
        }
        ended.Clear();
    }

    internal void Step()
    {
        int n = colliders.Count;
        // Grows to double the need, so 65 colliders give 130 slots; old contents can go because
        // the next loop refills the first n.
        if (rects.Length < n)
        {
            rects = new RectF[n * 2];
            live = new bool[n * 2];
        }
        // Boxes are measured before any event, so a handler that moves an object affects the next
        // step's overlaps, not this one's.
        for (int i = 0; i < n; i++)
        {
            live[i] = colliders[i].isActiveAndEnabled;
            if (live[i]) rects[i] = colliders[i].WorldRect;
        }
        for (int i = 0; i < n; i++)
        {
            if (!live[i]) continue;
            var a = colliders[i];
            var ra = rects[i];
            for (int j = i + 1; j < n; j++)
            {
                if (!live[j]) continue;
                var b = colliders[j];
                if (b.gameObject == a.gameObject) continue;
                bool now = ra.Overlaps(rects[j]);
                // With no remembered contacts there can be no exit, so the key lookup is skipped.
                if (!now && touching.Count == 0) continue;
                var key = Key(a, b);
                bool was = touching.Contains(key);
                if (now && !was)
                {
                    touching.Add(key);
                    Raise(a, b, enter: true);
                    Raise(b, a, enter: true);
                }
                else if (!now && was)
                {
                    touching.Remove(key);
                    Raise(a, b, enter: false);
                    Raise(b, a, enter: false);
                }
            }
        }
    }

    /// <summary>
    /// Puts the lower hash first: hashes 7 and 3 give the pair led by 3 in either argument order.
    /// </summary>
    static (Collider2D, Collider2D) Key(Collider2D a, Collider2D b) =>
        a.GetHashCode() <= b.GetHashCode() ? (a, b) : (b, a);

    static void Raise(Collider2D self, Collider2D other, bool enter)
    {
        // Loops over a copy so handlers may add or remove components; one that throws is logged
        // and the rest still run.
        foreach (var c in self.gameObject.Components.ToArray())
        {
            if (!c.isActiveAndEnabled) continue;
            try
            {
                if (enter) c.RunTriggerEnter(other);
                else c.RunTriggerExit(other);
            }
            catch (Exception e)
            {
                Logging.Log.Error($"Trigger event of {c} failed: {e}");
            }
        }
    }
}
