namespace MauBinh.Game.Sound.Synth;

/// <summary>Repeatable white noise and random choices from a fixed seed.</summary>
internal sealed class NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        // xorshift32
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A value in [-1, 1).</summary>
    public float Next() => (NextUInt() >> 8) / 8388608f - 1f;

    /// <summary>A value in [0, 1).</summary>
    public float Unit() => (NextUInt() >> 8) / 16777216f;

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => min + (int)(NextUInt() % (uint)(max - min));
}
