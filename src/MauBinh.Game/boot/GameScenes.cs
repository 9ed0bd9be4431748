using MauBinh.Game.Bench;
using MauBinh.Game.Home;
using MauBinh.Game.Table;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Boot;

/// <summary>Registers the game's scenes with the engine.</summary>
public static class GameScenes
{
    public const string Home = "Home";
    public const string Table = "MBGame";
    public const string Bench = "Bench";

    /// <summary>Registers every scene; the table only in a run with its <paramref name="services"/>.</summary>
    public static void Register(GameServices? services)
    {
        BenchScene.Register();
        if (services is not null) GameScene.Register(services);
        HomeSceneBuilder.Register();
    }

    /// <summary>The scene a plain launch opens: the lobby once it exists.</summary>
    public static string First(string fallback) => Engine.Current.Scenes.Has(Home) ? Home : fallback;
}
