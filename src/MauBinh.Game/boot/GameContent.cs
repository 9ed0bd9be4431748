using MauBinh.Game.Art;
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
    /// <summary>The templates always; the painted art and the synthesised sounds when <paramref name="art"/>.</summary>
    public static void Load(IGraphicsDevice device, bool art = true)
    {
        if (art)
        {
            foreach (var (path, sprite) in GameArt.Build(device, PlaySettingsStore.Load().fourColourDeck)) Resources.Register(path, sprite);
            foreach (var (key, clip) in SoundSynth.Build()) Resources.Register(SoundBaseBuilder.ClipPath(key), clip);
        }
        Resources.Register(CardManager.CardDealPath, CardDealTemplate.Create());
        ShellResources.Register();
    }

    /// <summary>Paints the four-colour deck if start-up did not (it was chosen afterwards).</summary>
    public static void EnsureFourColourDeck()
    {
        if (Resources.Has(GameArt.CardPath(0, fourColour: true)) || !Engine.HasCurrent) return;
        foreach (var (path, sprite) in GameArt.BuildFourColourDeck(Engine.Current.Graphics)) Resources.Register(path, sprite);
    }
}
