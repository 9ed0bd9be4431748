using MauBinh.Game.Boot;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Showcase;

namespace MauBinh.Launch;

/// <summary>What the command line asks of the root: its settings and the first scene with its data.</summary>
public static class Startup
{
    public static BootSettings Settings(LaunchOptions options) => new()
    {
        DataDir = options.DataDir,
        Seed = options.Seed,
        Language = Language.FromCode(options.Language),
        ExtraScenes = ShowcaseScene.Register,
    };

    /// <summary>The scene to open first and what it is loaded with (the table: the bet given with --bet).</summary>
    public static (string Scene, object? Data) FirstScene(LaunchOptions options)
    {
        if (options.Showcase) return (ShowcaseScene.Name, null);
        if (options.Bench && Engine.Current.Scenes.Has(GameScenes.Bench)) return (GameScenes.Bench, null);
        if (options.Scene is { } s && Engine.Current.Scenes.Has(s))
            return (s, s == GameScenes.Table ? new TableEntry(options.Bet) : null);
        return (GameScenes.First(ShowcaseScene.Name), null);
    }

    /// <summary>Opens the first scene the command line asks for.</summary>
    public static void EnterFirstScene(GameRoot root, LaunchOptions options)
    {
        var (scene, data) = FirstScene(options);
        root.Enter(scene, data);
    }
}
