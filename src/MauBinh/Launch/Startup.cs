using MauBinh.Game.Ads;
using MauBinh.Game.Boot;
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Showcase;

namespace MauBinh.Launch;

/// <summary>What every run does once its engine exists: content, profile, scenes.</summary>
public static class Startup
{
    public static void PrepareEngine(IGraphicsDevice device)
    {
        GameContent.Load(device);
        Place<AvatarManager>();
        ProfileBoot.Load();
        AdManager.Create(testMode: false);
        PlaceSingletons();
        GameScenes.Register();
        ShowcaseScene.Register();
    }

    // The singletons that live for the whole run are placed once here rather than made on first use.
    static void PlaceSingletons()
    {
        Place<GameManager>();
        Place<SoundManager>();
        Place<CardManager>();
        Place<JoinGameHelper>();
        Place<RewardAdmob>();
        Place<FreeVideo>();
    }

    static void Place<T>() where T : Component
    {
        if (SceneObject.FindObjectOfType<T>(includeInactive: true) is null) new GameObject(typeof(T).Name).AddComponent(typeof(T));
    }

    public static string FirstScene(LaunchOptions options)
    {
        if (options.Showcase) return ShowcaseScene.Name;
        if (options.Bench && Engine.Current.Scenes.Has(GameScenes.Bench)) return GameScenes.Bench;
        if (options.Scene is { } s && Engine.Current.Scenes.Has(s))
        {
            // Straight to the table: the bet comes from the command line instead of the room choice.
            if (s == GameScenes.Table) JoinGameHelper.Instance?.setBetMoney(options.Bet);
            return s;
        }
        return GameScenes.First(ShowcaseScene.Name);
    }
}
