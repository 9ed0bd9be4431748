namespace MauBinh.Platform.Graphics;

/// <summary>
/// Everything a frame would draw, written down in drawing order item by item: objects by identity, texts
/// by value, numbers by their bits, with the area each item covers. Compared with the frame before, it
/// tells whether the picture changed and where. Compared exactly, not hashed: a match is never a guess.
/// </summary>
public sealed class FrameSignature
{
    /// <summary>How a frame differs from the one before.</summary>
    public enum Change { None, Areas, Whole }

    struct Entry
    {
        public object Owner;
        public RectF Bounds;
        public int Words, WordsEnd, Refs, RefsEnd;
    }

    sealed class Record
    {
        public readonly List<ulong> Words = new();
        public readonly List<object?> Refs = new();
        public readonly List<Entry> Items = new();
        public int GlobalWords, GlobalRefs;   // what comes before the first item (the clear colour, overlays)

        public void Clear()
        {
            Words.Clear();
            Refs.Clear();
            Items.Clear();
            GlobalWords = GlobalRefs = 0;
        }
    }

    Record current = new(), last = new();
    bool hasLast;
    int open = -1;
    readonly Dictionary<object, int> lastIndex = new(ReferenceEqualityComparer.Instance);
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly List<object> commonLast = new(), commonCurrent = new();

    /// <summary>Most separate areas redrawn before the whole frame is redrawn instead.</summary>
    public const int MaxAreas = 6;
    /// <summary>Share of the screen above which the whole frame is redrawn instead of areas.</summary>
    public const float MaxAreaShare = 0.6f;

    /// <summary>
    /// After <see cref="Compare"/>: how many items from the first on draw exactly as in the frame before
    /// (all of them when nothing changed, none when the frame is drawn whole).
    /// </summary>
    public int SamePrefix { get; private set; }

    /// <summary>The area the item at <paramref name="index"/> of the frame being written covers.</summary>
    public RectF BoundsOf(int index) => current.Items[index].Bounds;

    /// <summary>The last item after the first whose area covers all of <paramref name="screen"/> (a full-screen shade), or -1.</summary>
    public int LastCover(RectF screen)
    {
        var items = current.Items;
        for (int i = items.Count - 1; i >= 1; i--)
        {
            var b = items[i].Bounds;
            if (b.X <= screen.X && b.Y <= screen.Y && b.Right >= screen.Right && b.Bottom >= screen.Bottom) return i;
        }
        return -1;
    }

    /// <summary>Starts writing the next frame's signature (the last one is kept for comparing).</summary>
    public void Begin()
    {
        (current, last) = (last, current);
        hasLast = true;
        current.Clear();
        open = -1;
    }

    /// <summary>Forgets the last frame, so the next one is drawn whole.</summary>
    public void Forget() => hasLast = false;

    /// <summary>Starts an item: what follows describes how it looks; <paramref name="bounds"/> covers everything it draws.</summary>
    public void BeginItem(object owner, RectF bounds)
    {
        EndItem();
        if (current.Items.Count == 0)
        {
            current.GlobalWords = current.Words.Count;
            current.GlobalRefs = current.Refs.Count;
        }
        current.Items.Add(new Entry { Owner = owner, Bounds = bounds, Words = current.Words.Count, Refs = current.Refs.Count });
        open = current.Items.Count - 1;
    }

    /// <summary>Ends the open item; what follows belongs to the whole frame.</summary>
    public void EndItem()
    {
        if (open < 0) return;
        var e = current.Items[open];
        e.WordsEnd = current.Words.Count;
        e.RefsEnd = current.Refs.Count;
        current.Items[open] = e;
        open = -1;
    }

    public void Add(float value) => current.Words.Add(BitConverter.SingleToUInt32Bits(value));
    public void Add(int value) => current.Words.Add(unchecked((uint)value));
    public void Add(bool value) => current.Words.Add(value ? 1UL : 0UL);
    public void Add(Color32 c) => current.Words.Add((uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
    public void Add(RectF r)
    {
        current.Words.Add((ulong)BitConverter.SingleToUInt32Bits(r.X) << 32 | BitConverter.SingleToUInt32Bits(r.Y));
        current.Words.Add((ulong)BitConverter.SingleToUInt32Bits(r.Width) << 32 | BitConverter.SingleToUInt32Bits(r.Height));
    }

    /// <summary>An object that is drawn (a texture, a sprite): the same object draws the same.</summary>
    public void Add(object? value) => current.Refs.Add(value);

    /// <summary>A text, compared by its characters.</summary>
    public void AddText(string? value) => current.Refs.Add(value);

    /// <summary>The texts of the frame written last, each with the item that draws it, in drawing order.</summary>
    public IEnumerable<(object Owner, string Text)> TextsDrawn()
    {
        foreach (var item in current.Items)
        {
            int end = item.RefsEnd < item.Refs ? current.Refs.Count : item.RefsEnd;
            for (int i = item.Refs; i < end; i++)
                if (current.Refs[i] is string { Length: > 0 } text) yield return (item.Owner, text);
        }
    }

    /// <summary>
    /// Compares the frame written since <see cref="Begin"/> with the one before. For
    /// <see cref="Change.Areas"/>, <paramref name="areas"/> receives the places (reference pixels, merged,
    /// <paramref name="margin"/> added) outside which the two frames draw the same pixels.
    /// </summary>
    public Change Compare(List<RectF> areas, RectF screen, float margin)
    {
        EndItem();
        if (current.Items.Count == 0)
        {
            current.GlobalWords = current.Words.Count;
            current.GlobalRefs = current.Refs.Count;
        }
        areas.Clear();
        SamePrefix = 0;
        if (!hasLast || !SameRange(0, current.GlobalWords, 0, last.GlobalWords, 0, current.GlobalRefs, 0, last.GlobalRefs)
            || !SameTail())
            return Change.Whole;

        var now = current.Items;
        var before = last.Items;
        bool sameOwners = now.Count == before.Count;
        for (int i = 0; sameOwners && i < now.Count; i++) sameOwners = ReferenceEquals(now[i].Owner, before[i].Owner);
        if (sameOwners)
        {
            SamePrefix = now.Count;
            for (int i = 0; i < now.Count; i++)
            {
                if (SameItem(now[i], before[i])) continue;
                AddBoth(areas, now[i], before[i]);
                SamePrefix = Math.Min(SamePrefix, i);
            }
        }
        else if (!DiffByOwner(areas)) return Change.Whole;
        else SamePrefix = CountSamePrefix();

        if (areas.Count == 0) return Change.None;
        return Merge(areas, screen, margin) ? Change.Areas : Change.Whole;
    }

    int CountSamePrefix()
    {
        var now = current.Items;
        var before = last.Items;
        int n = Math.Min(now.Count, before.Count), i = 0;
        while (i < n && ReferenceEquals(now[i].Owner, before[i].Owner) && SameItem(now[i], before[i])) i++;
        return i;
    }

    // Items matched by owner; those in both must keep their order among themselves.
    bool DiffByOwner(List<RectF> areas)
    {
        lastIndex.Clear();
        commonLast.Clear();
        commonCurrent.Clear();
        var now = current.Items;
        var before = last.Items;
        for (int i = 0; i < before.Count; i++) lastIndex.TryAdd(before[i].Owner, i);
        seen.Clear();
        foreach (var item in now)
        {
            if (lastIndex.TryGetValue(item.Owner, out int j) && seen.Add(item.Owner))
            {
                commonCurrent.Add(item.Owner);
                if (!SameItem(item, before[j])) AddBoth(areas, item, before[j]);
            }
            else areas.Add(item.Bounds);
        }
        foreach (var item in before)
        {
            if (seen.Contains(item.Owner)) commonLast.Add(item.Owner);
            else areas.Add(item.Bounds);
        }
        if (commonLast.Count != commonCurrent.Count) return false;
        for (int i = 0; i < commonLast.Count; i++)
            if (!ReferenceEquals(commonLast[i], commonCurrent[i])) return false;
        return true;
    }

    static void AddBoth(List<RectF> areas, Entry a, Entry b)
    {
        areas.Add(a.Bounds);
        if (!a.Bounds.Equals(b.Bounds)) areas.Add(b.Bounds);
    }

    bool SameItem(Entry a, Entry b) =>
        a.Bounds.Equals(b.Bounds) && SameRange(a.Words, a.WordsEnd, b.Words, b.WordsEnd, a.Refs, a.RefsEnd, b.Refs, b.RefsEnd);

    // What was written after the last item (overlays drawn over everything) is part of the whole frame too.
    bool SameTail()
    {
        int cw = current.Items.Count > 0 ? current.Items[^1].WordsEnd : current.Words.Count;
        int cr = current.Items.Count > 0 ? current.Items[^1].RefsEnd : current.Refs.Count;
        int lw = last.Items.Count > 0 ? last.Items[^1].WordsEnd : last.Words.Count;
        int lr = last.Items.Count > 0 ? last.Items[^1].RefsEnd : last.Refs.Count;
        return SameRange(cw, current.Words.Count, lw, last.Words.Count, cr, current.Refs.Count, lr, last.Refs.Count);
    }

    bool SameRange(int w0, int w1, int lw0, int lw1, int r0, int r1, int lr0, int lr1)
    {
        if (w1 - w0 != lw1 - lw0 || r1 - r0 != lr1 - lr0) return false;
        for (int i = 0; i < w1 - w0; i++)
            if (current.Words[w0 + i] != last.Words[lw0 + i]) return false;
        for (int i = 0; i < r1 - r0; i++)
        {
            object? a = current.Refs[r0 + i], b = last.Refs[lr0 + i];
            if (ReferenceEquals(a, b)) continue;
            if (a is string s && b is string t && string.Equals(s, t, StringComparison.Ordinal)) continue;
            return false;
        }
        return true;
    }

    // Grows each area by the margin, cuts it to the screen and merges overlapping ones; false when
    // the areas are too many or cover too much of the screen to be worth redrawing one by one.
    static bool Merge(List<RectF> areas, RectF screen, float margin)
    {
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            var a = areas[i];
            var r = Intersect(new RectF(a.X - margin, a.Y - margin, a.Width + 2 * margin, a.Height + 2 * margin), screen);
            if (r.Width <= 0 || r.Height <= 0) areas.RemoveAt(i);
            else areas[i] = r;
        }
        for (bool merged = true; merged;)
        {
            merged = false;
            for (int i = 0; i < areas.Count && !merged; i++)
            for (int j = i + 1; j < areas.Count && !merged; j++)
            {
                if (!areas[i].Overlaps(areas[j])) continue;
                areas[i] = Union(areas[i], areas[j]);
                areas.RemoveAt(j);
                merged = true;
            }
        }
        if (areas.Count == 0) return true;
        float covered = 0;
        foreach (var a in areas) covered += a.Width * a.Height;
        return areas.Count <= MaxAreas && covered <= MaxAreaShare * screen.Width * screen.Height;
    }

    static RectF Union(RectF a, RectF b)
    {
        float x = Math.Min(a.X, b.X), y = Math.Min(a.Y, b.Y);
        return new RectF(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new RectF(x, y, Math.Max(0, Math.Min(a.Right, b.Right) - x), Math.Max(0, Math.Min(a.Bottom, b.Bottom) - y));
    }
}
