namespace MauBinh.Platform.Core;

/// <summary>The general-purpose random generator. Replace <see cref="Source"/> to seed it.</summary>
public static class Rng
{
    public static Random Source { get; set; } = Random.Shared;

    /// <summary>Uniform integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>Uniform real in [min, max], both ends possible.</summary>
    public static float Range(float min, float max)
    {
        if (max <= min) return min;
        // Inclusive of both ends: draw on a grid that contains them.
        const int steps = 1 << 24;
        return min + (max - min) * (Source.Next(0, steps + 1) / (float)steps);
    }

    public static float value => Range(0f, 1f);
}
