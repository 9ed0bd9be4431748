using MauBinh.Platform.Audio;

namespace MauBinh.Game.Sound.Synth;

/// <summary>Makes the game's clips in code, by sound key: the looping music "BG" and the effects "CLICK", "DEALING", "SWAP", "WARN".</summary>
public static class SoundSynth
{
    /// <summary>The clips; with nothing to play them on (<paramref name="audible"/> false) the music is left silent
    /// rather than made, which is most of the work.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Build(bool audible = true)
    {
        var music = audible ? Task.Run(MusicSynth.Render) : Task.FromResult(new float[1]);
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal)
        {
            [SoundKeys.CLICK] = new(SoundKeys.CLICK, EffectSynth.Click(), EffectSynth.SampleRate),
            [SoundKeys.DEALING] = new(SoundKeys.DEALING, EffectSynth.Dealing(), EffectSynth.SampleRate),
            [SoundKeys.SWAP] = new(SoundKeys.SWAP, EffectSynth.Swap(), EffectSynth.SampleRate),
            [SoundKeys.WARN] = new(SoundKeys.WARN, EffectSynth.Warn(), EffectSynth.SampleRate),
        };
        clips[SoundKeys.BG] = new AudioClip(SoundKeys.BG, music.Result, MusicSynth.SampleRate);
        return clips;
    }
}
