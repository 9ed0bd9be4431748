using System.Runtime.CompilerServices;

namespace MauBinh.Game.Sound.Synth;

/// <summary>The short effects: a soft click, the riffle of a deal, the snap of two cards changing places, the time warning.</summary>
internal static class EffectSynth
{
    public const int SampleRate = 44100;

    /// <summary>A soft tick: a short high tone with a touch of noise and a low body, about 60 ms.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Click()
    {
        var noise = new NoiseSource(0xC11C);
        var soften = new OnePoleFilter(5000f, SampleRate);
        var s = new float[(int)(0.06 * SampleRate)];
        uint high = 0, low = 0;
        uint highStep = Oscillator.Step(2100, SampleRate), lowStep = Oscillator.Step(420, SampleRate);
        for (int i = 0; i < s.Length; i++, high += highStep, low += lowStep)
        {
            float t = i / (float)SampleRate;
            float tone = MathF.Exp(-t / 0.006f) * Oscillator.Sine(high);
            float body = 0.6f * MathF.Exp(-t / 0.012f) * Oscillator.Sine(low);
            float tick = 0.5f * MathF.Exp(-t / 0.002f) * noise.Next();
            s[i] = soften.LowPass(tone + body + tick) * FadeOut(i, s.Length, 0.01f);
        }
        return ClipMath.Normalise(s, 0.5f);
    }

    /// <summary>A riffle, about one second: sixteen flicks of band-limited noise, a little uneven in time and strength.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Dealing()
    {
        var random = new NoiseSource(0xDEA1);
        var s = new float[(int)(1.0 * SampleRate)];
        const int flicks = 16;
        for (int k = 0; k < flicks; k++)
        {
            double at = 0.03 + k * 0.056 + (random.Unit() - 0.5) * 0.016;
            float strength = 0.6f + 0.4f * random.Unit();
            var high = new OnePoleFilter(1400f + 600f * random.Unit(), SampleRate);
            var low = new OnePoleFilter(4500f, SampleRate);
            var lower = new OnePoleFilter(4500f, SampleRate);
            int begin = (int)(at * SampleRate), count = (int)(0.05 * SampleRate);
            for (int i = 0; i < count && begin + i < s.Length; i++)
            {
                float t = i / (float)SampleRate;
                float env = Math.Min(1f, t / 0.001f) * MathF.Exp(-t / 0.011f);
                s[begin + i] += strength * env * lower.LowPass(low.LowPass(high.HighPass(random.Next())));
            }
        }
        for (int i = 0; i < s.Length; i++) s[i] *= FadeOut(i, s.Length, 0.05f);
        return ClipMath.Normalise(s, 0.6f);
    }

    /// <summary>A snap, about 180 ms: a short whoosh of noise opening up in brightness, ending on a crisp tap.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Swap()
    {
        var noise = new NoiseSource(0x5A4B);
        var s = new float[(int)(0.18 * SampleRate)];
        var sweep = new OnePoleFilter(800f, SampleRate);
        var sweep2 = new OnePoleFilter(800f, SampleRate);
        var tapFilter = new OnePoleFilter(2500f, SampleRate);
        const float snapAt = 0.11f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float cutoff = 800f + 4200f * Math.Min(1f, t / snapAt);
            sweep.SetCutoff(cutoff, SampleRate);
            sweep2.SetCutoff(cutoff, SampleRate);
            float rise = Math.Min(1f, t / 0.07f);
            float fall = t > snapAt ? MathF.Exp(-(t - snapAt) / 0.02f) : 1f;
            float whoosh = 0.5f * rise * fall * sweep2.LowPass(sweep.LowPass(noise.Next()));
            float tap = t >= snapAt ? MathF.Exp(-(t - snapAt) / 0.003f) * tapFilter.HighPass(noise.Next()) : 0f;
            s[i] = (whoosh + tap) * FadeOut(i, s.Length, 0.01f);
        }
        return ClipMath.Normalise(s, 0.6f);
    }

    /// <summary>A warning, about 300 ms: two short bright beeps, the second a fourth higher, each with a soft attack.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Warn()
    {
        var s = new float[(int)(0.3 * SampleRate)];
        (float at, float hz)[] beeps = [(0f, 880f), (0.15f, 1175f)];
        foreach (var (at, hz) in beeps)
        {
            int begin = (int)(at * SampleRate), count = (int)(0.12 * SampleRate);
            uint phase = 0, step = Oscillator.Step(hz, SampleRate), overtone = 0, overStep = Oscillator.Step(2 * hz, SampleRate);
            for (int i = 0; i < count && begin + i < s.Length; i++, phase += step, overtone += overStep)
            {
                float t = i / (float)SampleRate;
                float env = Math.Min(1f, t / 0.005f) * MathF.Exp(-t / 0.05f);
                s[begin + i] += env * (Oscillator.Sine(phase) + 0.25f * Oscillator.Sine(overtone));
            }
        }
        for (int i = 0; i < s.Length; i++) s[i] *= FadeOut(i, s.Length, 0.01f);
        return ClipMath.Normalise(s, 0.5f);
    }

    /// <summary>1 until the last <paramref name="seconds"/>, then down to 0, so a clip never ends on a jump.</summary>
    static float FadeOut(int i, int length, float seconds)
    {
        float left = (length - 1 - i) / (seconds * SampleRate);
        return Math.Clamp(left, 0f, 1f);
    }
}
