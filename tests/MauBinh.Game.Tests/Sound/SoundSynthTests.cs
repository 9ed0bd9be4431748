/*
 * Checks the clips that SoundSynth.Build computes: their length, range and loudness, a smooth
 * music loop and repeatable output. They are built once into a static field that the tests share,
 * and the last test builds a second set to compare. Only sample arrays are examined, so no game
 * host is started.
 */
using MauBinh.Game.Sound.Synth;
using MauBinh.Platform.Audio;

namespace MauBinh.Game.Tests.Sound;

public class SoundSynthTests
{
    static readonly IReadOnlyDictionary<string, AudioClip> Clips = SoundSynth.Build();

    [Theory]
    [InlineData("BG", 15f, 30f)]
    [InlineData("CLICK", 0.02f, 0.2f)]
    [InlineData("DEALING", 0.7f, 1.5f)]
    [InlineData("SWAP", 0.08f, 0.5f)]
    public void Each_clip_has_its_length_stays_in_range_and_is_heard(string key, float shortest, float longest)
    {
        AudioClip clip = Clips[key];
        Assert.Equal(key, clip.Name);
        Assert.InRange(clip.Length, shortest, longest);
        Assert.True(clip.SampleRate is 22050 or 44100);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && s >= -1f && s <= 1f));
        // The peak must pass a fifth of full scale, so a nearly silent clip fails.
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.2f);
        // Effects end in silence, never on a jump.
        if (key != "BG") Assert.True(MathF.Abs(clip.Samples[^1]) < 1e-3f);
    }

    [Fact]
    public void The_music_loops_without_a_jump_or_a_gap()
    {
        float[] s = Clips["BG"].Samples;
        var steps = new List<float>(s.Length);
        for (int i = 1; i < s.Length; i++) steps.Add(MathF.Abs(s[i] - s[i - 1]));
        steps.Sort();
        // Takes the step at the 99.9 per cent rank: of 9,999 sorted steps it is index 9989, with
        // nine above it. A few extreme jumps in the music therefore cannot excuse a click at the
        // loop point.
        float typical = steps[(int)(steps.Count * 0.999)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= typical, "the step from the last sample to the first is larger than the music's own");
        // Sound rings on across the loop point: no silence at either end.
        float Rms(int from, int count) => MathF.Sqrt(s.Skip(from).Take(count).Average(v => v * v));
        int tenth = Clips["BG"].SampleRate / 10;
        Assert.True(Rms(0, tenth) > 0.02f && Rms(s.Length - tenth, tenth) > 0.02f);
    }

    [Fact]
    public void Clips_come_out_the_same_every_time()
    {
        var again = SoundSynth.Build();
        foreach (var (key, clip) in Clips) Assert.Equal(clip.Samples, again[key].Samples);
    }
}
