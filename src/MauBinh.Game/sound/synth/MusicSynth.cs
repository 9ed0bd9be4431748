using System.Runtime.CompilerServices;

namespace MauBinh.Game.Sound.Synth;

/// <summary>
/// The calm background music: soft pads on a four-chord round (C, Am, F, G), a gentle bass and a bell-like
/// pentatonic melody, 80 beats a minute, eight bars (24 s). Notes that ring past the end carry on at the
/// beginning, so the clip loops without a seam. Each bar's notes are rendered on their own core.
/// </summary>
internal static class MusicSynth
{
    public const int SampleRate = 22050;
    const double Beat = 0.75;
    const int Bars = 8, BeatsPerBar = 4;
    public const double Seconds = Bars * BeatsPerBar * Beat;

    enum Voice { Pad, Bass, Bell }

    readonly record struct Note(double Start, int Pitch, Voice Voice, float Amplitude);

    // Notes as semitones from A4 (440 Hz).
    static readonly int[] BassRoots = [-33, -24, -28, -26];
    static readonly int[][] PadChords =
    [
        [-21, -14, -9, -5],   // C3 G3 C4 E4
        [-12, -9, -5, -2],    // A3 C4 E4 G4
        [-16, -12, -9, -5],   // F3 A3 C4 E4
        [-14, -10, -7, -2],   // G3 B3 D4 G4
    ];
    // C major pentatonic from C4 to A5.
    static readonly int[] Scale = [-9, -7, -5, -2, 0, 3, 5, 7, 10, 12];
    static readonly double[][] Rhythms = [[1, 1, 2], [2, 1, 1], [1, 1, 1, 1], [2, 2], [1.5, 0.5, 2], [3, 1]];

    const double BarSeconds = BeatsPerBar * Beat;
    const float PadRelease = 1.5f, BellSeconds = 2.6f, BassSeconds = 2.4f;

    public static float[] Render()
    {
        int length = (int)Math.Round(Seconds * SampleRate);
        List<Note>[] byBar = Score();
        var parts = new float[Bars][];
        Parallel.For(0, Bars, bar =>
        {
            var part = new float[length];
            foreach (Note n in byBar[bar]) Play(part, n);
            parts[bar] = part;
        });
        var mix = parts[0];
        for (int bar = 1; bar < Bars; bar++)
        {
            float[] part = parts[bar];
            for (int i = 0; i < length; i++) mix[i] += part[i];
        }
        return ClipMath.Normalise(mix, 0.75f);
    }

    /// <summary>Every note, grouped by the bar it starts in. The melody walks the scale from a fixed seed.</summary>
    static List<Note>[] Score()
    {
        var byBar = new List<Note>[Bars];
        var random = new NoiseSource(0x5EED2024);
        int step = 5;
        for (int bar = 0; bar < Bars; bar++)
        {
            var notes = byBar[bar] = [];
            double start = bar * BarSeconds;
            int chord = bar % 4;
            foreach (int pitch in PadChords[chord]) notes.Add(new Note(start, pitch, Voice.Pad, 0.09f));
            notes.Add(new Note(start, BassRoots[chord], Voice.Bass, 0.18f));
            notes.Add(new Note(start + 2 * Beat, BassRoots[chord], Voice.Bass, 0.10f));

            double[] rhythm = Rhythms[random.Range(0, Rhythms.Length)];
            double at = start;
            for (int n = 0; n < rhythm.Length; n++)
            {
                bool last = bar == Bars - 1 && n == rhythm.Length - 1;
                if (random.Unit() >= 0.15f || last)
                {
                    step = Math.Clamp(step + random.Range(-2, 3), 2, Scale.Length - 1);
                    // The last note leads back to the first chord.
                    if (last) step = 6;
                    notes.Add(new Note(at, Scale[step], Voice.Bell, 0.22f));
                }
                at += rhythm[n] * Beat;
            }
        }
        return byBar;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Play(float[] buffer, Note note)
    {
        int begin = (int)Math.Round(note.Start * SampleRate) % buffer.Length;
        uint step = Oscillator.Step(Oscillator.Frequency(note.Pitch), SampleRate);
        float fadeEnd = 0.05f * SampleRate;
        switch (note.Voice)
        {
            case Voice.Bell:
            {
                // A pure fundamental with quickly fading overtones, ringing out slowly.
                int count = (int)(BellSeconds * SampleRate);
                float attack = 0.008f * SampleRate;
                float e1 = 1f, e2 = 0.35f, e3 = 0.12f;
                float d1 = Decay(0.9f), d2 = Decay(0.3f), d3 = Decay(0.15f);
                uint phase = 0;
                for (int i = 0; i < count; i++)
                {
                    float s = e1 * Oscillator.Sine(phase) + e2 * Oscillator.Sine(phase * 2) + e3 * Oscillator.Sine(phase * 3);
                    float shape = Math.Min(1f, i / attack) * Math.Min(1f, (count - i) / fadeEnd);
                    Add(buffer, begin + i, note.Amplitude * shape * s);
                    phase += step;
                    e1 *= d1; e2 *= d2; e3 *= d3;
                }
                break;
            }
            case Voice.Pad:
            {
                // Two slightly detuned sines swelling in over a bar and fading out after it.
                uint stepUp = (uint)(step * 1.0023), stepDown = (uint)(step / 1.0023);
                int hold = (int)(BarSeconds * SampleRate), count = hold + (int)(PadRelease * SampleRate);
                float attack = 0.9f * SampleRate;
                float release = 1f, fall = Decay(PadRelease / 4f);
                uint a = 0, b = 0x4000_0000;
                for (int i = 0; i < count; i++)
                {
                    float swell = i < attack ? 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attack) : 1f;
                    if (i >= hold) release *= fall;
                    float s = 0.5f * (Oscillator.Sine(a) + Oscillator.Sine(b));
                    Add(buffer, begin + i, note.Amplitude * swell * release * Math.Min(1f, (count - i) / fadeEnd) * s);
                    a += stepUp;
                    b += stepDown;
                }
                break;
            }
            case Voice.Bass:
            {
                // A round low note with a short swell and a long decay.
                int count = (int)(BassSeconds * SampleRate);
                float attack = 0.02f * SampleRate;
                float e = 1f, d = Decay(0.8f);
                uint phase = 0;
                for (int i = 0; i < count; i++)
                {
                    float s = Oscillator.Sine(phase) + 0.2f * Oscillator.Sine(phase * 2);
                    Add(buffer, begin + i, note.Amplitude * e * Math.Min(1f, i / attack) * Math.Min(1f, (count - i) / fadeEnd) * s);
                    phase += step;
                    e *= d;
                }
                break;
            }
        }
    }

    /// <summary>Adds at a position counted round the loop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Add(float[] buffer, int position, float value)
    {
        if (position >= buffer.Length) position -= buffer.Length;
        buffer[position] += value;
    }

    /// <summary>The factor per sample that makes a level fall to 1/e in <paramref name="seconds"/>.</summary>
    static float Decay(float seconds) => MathF.Exp(-1f / (seconds * SampleRate));
}
