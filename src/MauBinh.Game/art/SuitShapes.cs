namespace MauBinh.Game.Art;

/// <summary>The four card suits as shapes in unit size: centred on the origin, about two units tall, y down.</summary>
public static class SuitShapes
{
    public const int Spade = 0, Club = 1, Diamond = 2, Heart = 3;

    public static Sdf Of(int suit) => suit switch
    {
        Spade => SpadeShape(),
        Club => ClubShape(),
        Diamond => DiamondShape(),
        Heart => HeartShape(),
        _ => throw new ArgumentOutOfRangeException(nameof(suit)),
    };

    /// <summary>Two lobes and a point: lobes centred at (±lobeX, lobeY), the point at (0, tipY).</summary>
    static Sdf Lobes(float lobeX, float lobeY, float r, float tipY)
    {
        var (tx, ty) = OuterTangent(lobeX, lobeY, r, 0f, tipY);
        return Shapes.Union(
            Shapes.Circle(-lobeX, lobeY, r),
            Shapes.Circle(lobeX, lobeY, r),
            Shapes.Polygon(0, tipY, tx, ty, lobeX, lobeY, -lobeX, lobeY, -tx, ty));
    }

    /// <summary>Where a line from (px, py) touches the circle, on the circle's outer (right) side.</summary>
    static (float X, float Y) OuterTangent(float cx, float cy, float r, float px, float py)
    {
        float dx = px - cx, dy = py - cy;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float theta = MathF.Acos(r / len);
        float ux = dx / len, uy = dy / len;
        (float, float) Turned(float a) =>
            (cx + r * (ux * MathF.Cos(a) - uy * MathF.Sin(a)), cy + r * (ux * MathF.Sin(a) + uy * MathF.Cos(a)));
        var p1 = Turned(theta);
        var p2 = Turned(-theta);
        return p1.Item1 >= p2.Item1 ? p1 : p2;
    }

    static Sdf HeartShape() => Lobes(0.47f, -0.42f, 0.52f, 0.95f);

    static Sdf SpadeShape() => Shapes.Union(
        Lobes(0.45f, 0.22f, 0.46f, -1.0f),
        Shapes.Polygon(0f, 0.2f, 0.34f, 0.98f, -0.34f, 0.98f));

    static Sdf ClubShape() => Shapes.Union(
        Shapes.Circle(0f, -0.5f, 0.41f),
        Shapes.Circle(-0.47f, 0.14f, 0.41f),
        Shapes.Circle(0.47f, 0.14f, 0.41f),
        Shapes.Circle(0f, 0.02f, 0.26f),
        Shapes.Polygon(0f, 0.05f, 0.32f, 0.98f, -0.32f, 0.98f));

    static Sdf DiamondShape() => Shapes.Polygon(0f, -1f, 0.76f, 0f, 0f, 1f, -0.76f, 0f);
}
