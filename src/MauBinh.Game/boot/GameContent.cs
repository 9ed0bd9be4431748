using MauBinh.Game.Art;
using MauBinh.Game.Art.Cache;
using MauBinh.Game.Profile;
using MauBinh.Game.Settings;
using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Game.Sound;
using MauBinh.Game.Sound.Synth;
using MauBinh.Platform.Core;
using MauBinh.Platform.Resources;
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Boot;

/// <summary>Makes the game's art, sounds and templates and registers them under their resource paths.</summary>
public static class GameContent
{
    /// <summary>
    /// The templates always; when <paramref name="art"/>, the art (from the cache in <paramref name="artCacheFolder"/>
    /// when it holds this build's, else painted) and the sounds, made meanwhile (the music only when
    /// <paramref name="audible"/>: there is a device to play it).
    /// </summary>
    public static void Load(IGraphicsDevice device, bool art = true, string artCacheFolder = "", bool audible = true)
    {
        if (art)
        {
            var sounds = Task.Run(() => SoundSynth.Build(audible));
            var set = ArtCache.Load(device, PlaySettingsStore.Load().Deck, artCacheFolder, out _);
            foreach (var (path, make) in set.UploadOnUse(device)) Resources.RegisterDeferred(path, make);
            foreach (var (key, clip) in sounds.Result) Resources.Register(SoundBaseBuilder.ClipPath(key), clip);
        }
        Resources.Register(CardManager.CardDealPath, CardDealTemplate.Create());
        ShellResources.Register();
    }

    /// <summary>Paints <paramref name="deck"/> if start-up did not (it was chosen afterwards).</summary>
    public static void EnsureDeck(DeckChoice deck)
    {
        if (Resources.Has(GameArt.CardPath(0, deck)) || !Engine.HasCurrent) return;
        foreach (var (path, sprite) in GameArt.BuildDeck(Engine.Current.Graphics, deck)) Resources.Register(path, sprite);
    }
}
