using System.Runtime.CompilerServices;

namespace MauBinh.Game.Art;

/// <summary>A shape as a signed distance in pixels: negative inside, positive outside, zero on the edge.</summary>
public delegate float Sdf(float x, float y);

/// <summary>Distance functions of basic shapes and the ways to combine them.</summary>
public static class Shapes
{
    public static Sdf Circle(float cx, float cy, float r) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    /// <summary>An ellipse; the distance is approximate away from the edge, exact enough for smoothing it.</summary>
    public static Sdf Ellipse(float cx, float cy, float rx, float ry) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        float nx = (x - cx) / rx, ny = (y - cy) / ry;
        float k = MathF.Sqrt(nx * nx + ny * ny);
        if (k < 1e-6f) return -Math.Min(rx, ry);
        // First-order distance: the implicit value divided by its gradient length.
        float gx = nx / rx, gy = ny / ry;
        return (k - 1f) * k / MathF.Sqrt(gx * gx + gy * gy);
    };

    public static Sdf RoundedBox(float left, float top, float width, float height, float radius)
    {
        float hx = width / 2, hy = height / 2, cx = left + hx, cy = top + hy;
        radius = Math.Min(radius, Math.Min(hx, hy));
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx + radius, qy = MathF.Abs(y - cy) - hy + radius;
            float ox = Math.Max(qx, 0), oy = Math.Max(qy, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0) - radius;
        };
    }

    public static Sdf Box(float left, float top, float width, float height) => RoundedBox(left, top, width, height, 0);

    /// <summary>A thick line with round ends.</summary>
    public static Sdf Capsule(float x1, float y1, float x2, float y2, float halfWidth) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        float ex = x2 - x1, ey = y2 - y1, wx = x - x1, wy = y - y1;
        float len2 = ex * ex + ey * ey;
        float t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
        float dx = wx - ex * t, dy = wy - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy) - halfWidth;
    };

    /// <summary>A thick circular arc with round ends, from angle <paramref name="from"/> to <paramref name="to"/> (radians, y down, clockwise).</summary>
    public static Sdf Arc(float cx, float cy, float r, float from, float to, float halfWidth)
    {
        float ax = cx + r * MathF.Cos(from), ay = cy + r * MathF.Sin(from);
        float bx = cx + r * MathF.Cos(to), by = cy + r * MathF.Sin(to);
        float span = to - from;
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float a = MathF.Atan2(y - cy, x - cx) - from;
            a -= MathF.Floor(a / (2 * MathF.PI)) * 2 * MathF.PI;
            if (a <= span) return MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r) - halfWidth;
            float da = MathF.Sqrt((x - ax) * (x - ax) + (y - ay) * (y - ay));
            float db = MathF.Sqrt((x - bx) * (x - bx) + (y - by) * (y - by));
            return Math.Min(da, db) - halfWidth;
        };
    }

    public static Sdf Ring(float cx, float cy, float r, float halfWidth)
    {
        var c = Circle(cx, cy, r);
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(c(x, y)) - halfWidth;
    }

    /// <summary>Any simple polygon, convex or not, given as x0, y0, x1, y1, ...</summary>
    public static Sdf Polygon(params float[] xy)
    {
        int n = xy.Length / 2;
        if (n < 3) throw new ArgumentException("a polygon needs three corners", nameof(xy));
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            float best = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = n - 1; i < n; j = i++)
            {
                float vix = xy[2 * i], viy = xy[2 * i + 1], vjx = xy[2 * j], vjy = xy[2 * j + 1];
                float ex = vjx - vix, ey = vjy - viy, wx = x - vix, wy = y - viy;
                float len2 = ex * ex + ey * ey;
                float t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0f, 1f) : 0f;
                float dx = wx - ex * t, dy = wy - ey * t;
                best = Math.Min(best, dx * dx + dy * dy);
                if ((viy > y) != (vjy > y) && x < (vjx - vix) * (y - viy) / (vjy - viy) + vix) inside = !inside;
            }
            float d = MathF.Sqrt(best);
            return inside ? -d : d;
        };
    }

    /// <summary>A star with <paramref name="points"/> tips.</summary>
    public static Sdf Star(float cx, float cy, float outer, float inner, int points, float rotation = -MathF.PI / 2)
    {
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = rotation + i * MathF.PI / points;
            xy[2 * i] = cx + r * MathF.Cos(a);
            xy[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return Polygon(xy);
    }

    public static Sdf Union(params Sdf[] parts) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var p in parts) d = Math.Min(d, p(x, y));
        return d;
    };

    public static Sdf Intersect(Sdf a, Sdf b) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Max(a(x, y), b(x, y));

    public static Sdf Subtract(Sdf a, Sdf cut) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Math.Max(a(x, y), -cut(x, y));

    /// <summary>The outline of a shape, <paramref name="width"/> pixels wide, centred on its edge.</summary>
    public static Sdf Outline(Sdf shape, float width) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(shape(x, y)) - width / 2;

    /// <summary>The shape grown (positive) or shrunk (negative) by <paramref name="amount"/> pixels.</summary>
    public static Sdf Grow(Sdf shape, float amount) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => shape(x, y) - amount;

    /// <summary>A shape drawn in its own units, placed with its origin at (cx, cy) and <paramref name="scale"/> pixels per unit.</summary>
    public static Sdf Place(Sdf unitShape, float cx, float cy, float scale) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => unitShape((x - cx) / scale, (y - cy) / scale) * scale;
}
