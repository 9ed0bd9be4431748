using System.Runtime.CompilerServices;

namespace MauBinh.Game.Sound.Synth;

/// <summary>
/// A sine read from a table with a whole-number phase: one turn is 2³², so the phase wraps by itself and
/// its multiples give the overtones. Much cheaper per sample than computing the sine, and as smooth.
/// </summary>
internal static class Oscillator
{
    const int Bits = 12;
    const int Size = 1 << Bits;
    const int FractionBits = 32 - Bits;
    const float FractionScale = 1f / (1 << FractionBits);
    static readonly float[] Table = MakeTable();

    static float[] MakeTable()
    {
        var t = new float[Size + 1];
        for (int i = 0; i <= Size; i++) t[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return t;
    }

    /// <summary>The phase step per sample for a frequency.</summary>
    public static uint Step(double frequency, int sampleRate) => (uint)(frequency / sampleRate * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(uint phase)
    {
        int i = (int)(phase >> FractionBits);
        float frac = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        float a = Table[i];
        return a + (Table[i + 1] - a) * frac;
    }

    /// <summary>The frequency of a note given as semitones from A4 (440 Hz).</summary>
    public static double Frequency(int semitonesFromA4) => 440.0 * Math.Pow(2.0, semitonesFromA4 / 12.0);
}
