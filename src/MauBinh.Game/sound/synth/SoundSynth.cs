using MauBinh.Platform.Audio;

namespace MauBinh.Game.Sound.Synth;

/// <summary>Makes the game's clips in code, by sound key: the looping music "BG" and the effects "CLICK", "DEALING", "SWAP".</summary>
public static class SoundSynth
{
    public static IReadOnlyDictionary<string, AudioClip> Build()
    {
        var music = Task.Run(MusicSynth.Render);
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal)
        {
            [SoundKeys.CLICK] = new(SoundKeys.CLICK, EffectSynth.Click(), EffectSynth.SampleRate),
            [SoundKeys.DEALING] = new(SoundKeys.DEALING, EffectSynth.Dealing(), EffectSynth.SampleRate),
            [SoundKeys.SWAP] = new(SoundKeys.SWAP, EffectSynth.Swap(), EffectSynth.SampleRate),
        };
        clips[SoundKeys.BG] = new AudioClip(SoundKeys.BG, music.Result, MusicSynth.SampleRate);
        return clips;
    }
}
