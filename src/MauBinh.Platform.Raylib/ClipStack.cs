using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Raylib;

/// <summary>Nested clip rectangles in target pixels; each one is cut to the one around it.</summary>
internal sealed class ClipStack
{
    readonly Stack<RectF> stack = new();

    /// <summary>The clip that is always on (the letterbox viewport), or none.</summary>
    public RectF? Base { get; private set; }

    public RectF? Current => stack.Count > 0 ? stack.Peek() : Base;

    public void Reset(RectF? baseClip)
    {
        stack.Clear();
        Base = baseClip;
    }

    public RectF Push(RectF rect)
    {
        RectF r = Current is { } outer ? Intersect(outer, rect) : rect;
        stack.Push(r);
        return r;
    }

    public RectF? Pop()
    {
        if (stack.Count > 0) stack.Pop();
        return Current;
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        float r = Math.Min(a.Right, b.Right), bottom = Math.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, bottom - y));
    }
}
