using MauBinh.Game.History;
using MauBinh.Game.Home;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Shell;
using MauBinh.Game.Stats;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Tests.Home;
using MauBinh.Game.Tests.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Localization;
using MauBinh.Platform.UI;

namespace MauBinh.Game.Tests.Lang;

/// <summary>
/// Every text on screen through a played game and the game's dialogs and boxes comes from the catalogue
/// of the language it is played in: what the renderer's frame record says each widget drew, frame by
/// frame, and every label showing at each step.
/// </summary>
[Collection(GameTestCollection.Name)]
public sealed class ShownTextsTests
{
    sealed class Seen(HeadlessHost host)
    {
        public readonly SortedSet<string> Texts = new(StringComparer.Ordinal);

        public void Run(float seconds)
        {
            for (int i = 0; i < (int)(seconds * 60); i++)
            {
                host.Step();
                Take();
            }
        }

        public void Take()
        {
            foreach (var (_, text) in Engine.Current.Renderer.LastFrame.TextsDrawn()) Texts.Add(text);
            foreach (var label in SceneObject.FindObjectsOfType<Label>())
                if (label.gameObject.activeInHierarchy && label.text.Length > 0) Texts.Add(label.text);
        }
    }

    static void Close(HomeWorld world, Seen seen) => Press(world, seen, Key.Escape);

    static void Press(HomeWorld world, Seen seen, Key key)
    {
        world.Host.Input.Key(key);
        world.Host.RunInput();
        seen.Run(0.4f);
    }

    /// <summary>The list of keys (F1) where it stands, and closed again.</summary>
    static void KeyList(HomeWorld world, Seen seen)
    {
        Press(world, seen, Key.F1);
        Press(world, seen, Key.F1);
    }

    [Theory]
    [InlineData("vi")]
    [InlineData("en")]
    public void Every_text_of_a_played_game_and_its_dialogs_is_in_the_catalogue(string code)
    {
        var language = Language.FromCode(code)!;
        using var history = new HistoryFolder();
        using var world = new HomeWorld(wholeGame: true, language: language);
        var seen = new Seen(world.Host);

        world.Launch();                                // the daily reward's box
        seen.Run(0.5f);
        world.Click(world.Find("OK"));
        seen.Run(0.5f);
        KeyList(world, seen);
        foreach (var caption in new[] { HomeSceneBuilder.SettingCaption, HomeSceneBuilder.RuleCaption, HomeSceneBuilder.HistoryCaption,
                     HomeSceneBuilder.StatisticsCaption, HomeSceneBuilder.PolicyCaption })
        {
            world.OpenThrough(caption);
            if (caption == HomeSceneBuilder.StatisticsCaption) // read off the frame thread
                world.Host.StepUntilReal(() => world.Dialog<StatisticsDialog>(StatisticsDialog.Path).Shown is not null, 2);
            seen.Run(0.5f);
            Close(world, seen);
        }

        world.OpenThrough("Play");
        seen.Run(0.3f);
        var rooms = world.Dialog<RoomDialog>(HomeScene.RoomDialogPath).rooms;
        world.Click(rooms.Single(r => r.money == 50000).transform);   // far too short: no video covers the gap
        seen.Run(0.4f);
        world.Click(world.Find("OK"));
        seen.Run(0.4f);
        world.Profile.setMoney(90_000);
        world.Click(rooms.Single(r => r.money == 5000).transform);    // short of coins: the box offers a video
        seen.Run(0.4f);
        world.Click(world.Find("Yes"));
        seen.Run(2f);                                                  // the video, then the congratulation
        world.Click(world.Find("OK"));
        seen.Run(0.4f);
        world.Click(rooms.Single(r => r.money == 1000).transform);
        Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<GameModeDialog>() is { isActiveAndEnabled: true }, 5));
        seen.Run(0.3f);
        world.Click(world.Find("Easy"));
        seen.Run(0.3f);
        var table = SceneObject.FindObjectOfType<MBGame>()!;
        world.Click(world.Find("NewGame"));
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 10), "the board did not open");
        // The computer seats report within 7 s, each showing "Xếp xong" with its lock.
        bool AllReported() => Enumerable.Range(1, 3).All(seat => table.GetPlayer<MBPLayer>(seat)!.lockSign!.activeInHierarchy);
        for (double until = world.Host.Engine.Now + 8; !AllReported() && world.Host.Engine.Now < until;) seen.Run(0.5f);
        Assert.True(AllReported(), "a computer seat that has reported shows no lock");
        KeyList(world, seen);
        world.Click(world.Find("Leave"));              // asks first once dealt
        seen.Run(0.4f);
        world.Click(world.Find("No"));
        seen.Run(0.3f);
        world.Click(world.Find("Done"));
        seen.Run(0.4f);
        if (world.Box is { IsQuestion: true }) world.Click(world.Find("Yes"));
        while (!table.btNewGame!.activeSelf && world.Host.Engine.Now < 600) seen.Run(0.5f);
        seen.Run(1f);                                  // the result panel
        KeyList(world, seen);
        world.Click(world.Find("Leave"));
        Assert.True(world.Host.RunUntil(() => Engine.Current.Scenes.ActiveName == GameDefine.SCENE_HOME, 5));
        seen.Run(0.5f);

        world.OpenThrough(HomeSceneBuilder.HistoryCaption);
        seen.Run(0.5f);
        var row = world.Dialog<HistoryDialog>(HistoryDialog.Path).VisibleRows.First();
        world.Click(row.transform);
        seen.Run(0.5f);
        Close(world, seen);
        Close(world, seen);
        world.OpenThrough(HomeSceneBuilder.StatisticsCaption);
        Assert.True(world.Host.StepUntilReal(() => world.Dialog<StatisticsDialog>(StatisticsDialog.Path).Shown is { Games: 1 }));
        seen.Run(0.5f);
        Close(world, seen);

        var match = new CatalogueMatch(language);
        // The walk reached what it means to: the lobby's dialogs, the video, the board, the reveal, the result, the history.
        foreach (var shown in new[] { "Cài đặt", Platform.Ads.RewardedVideoOverlay.Title, BoardBuilder.DoneCaption, RevealSkip.Hint,
                     ResultPanelBuilder.ScoopHeading, HistoryDetailDialog.BestName, StatisticsText.BiggestWin, KeyHelpDialog.Title, "Xong" })
            Assert.Contains(Texts.T(shown), seen.Texts);
        Assert.Contains(language.IsSource ? "Cài đặt" : "Settings", seen.Texts);
        // The player's name is what was typed (or its default), shown as it is in every language.
        string name = Game.Settings.PlayerName.Current();
        var outside = seen.Texts.Where(t => !match.Has(t) && t != name && t != name + Game.UI.TextField.Caret).ToList();
        Assert.True(outside.Count == 0, "not in the catalogue:\n" + string.Join("\n", outside));
    }
}
