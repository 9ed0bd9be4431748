/*
 * Starts a headless game root for each set of arguments, parses them into launch options and lets
 * the start-up code enter the first scene. The active scene's name and the table's bet are then
 * compared with the expected row.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.Table;
using MauBinh.Launch;
using MauBinh.Launch.CommandLine;
using MauBinh.Platform.Core;

namespace MauBinh.Tests.Launch;

public class FirstSceneTests
{
    public static TheoryData<string[], string, long?> Launches => new()
    {
        { [], GameScenes.Home, null },
        { ["--scene", "MBGame", "--bet", "5000"], GameScenes.Table, 5000 },
        { ["--scene", "MBGame"], GameScenes.Table, 1000 },
        { ["--scene", "Home"], GameScenes.Home, null },
        { ["--bench"], GameScenes.Bench, null },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_command_line_opens_its_scene_with_the_data_it_names(string[] args, string scene, long? bet)
    {
        var options = Assert.IsType<LaunchOptions>(GameCommandLine.Parse(args).Options);
        InProcessGame.Run(() =>
        {
            using var root = GameRoot.StartHeadless(BootSettings.ForTool(1));

            Startup.EnterFirstScene(root, options);
            // Runs the host briefly before the scene is read.
            root.Host!.RunSeconds(0.2f);

            Assert.Equal(scene, root.Engine.Scenes.ActiveName);
            // With no table in the scene the lookup gives null, which matches the null bet in the
            // rows.
            Assert.Equal(bet, SceneObject.FindObjectOfType<MBGame>()?.MoneyBet);
        });
    }
}
