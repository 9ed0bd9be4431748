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

    public static void Register()
    {
        BenchScene.Register();
        GameScene.Register();
        HomeSceneBuilder.Register();
    }

    /// <summary>The scene a plain launch opens: the lobby once it exists.</summary>
    public static string First(string fallback) => Engine.Current.Scenes.Has(Home) ? Home : fallback;
}
