using System.Diagnostics;
using MauBinh.Game.Boot;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Launch;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Raylib;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>
/// Development tool: plays one scripted game at the table in the real window — a fouled human, a
/// special hand and a scoop — saving a screenshot of the deal, the open board and every reveal step,
/// and printing the frame times of the deal and the reveal; then the result's legend, and a second game
/// where the human holds the six pairs: the board naming them, its last ten seconds and its time-out.
/// </summary>
public static class TableScreens
{
    // A fouled human (the first row is weaker than the second), six pairs at seat 1, and seats 2 and 3
    // whose computer arrangements give a scoop.
    internal static readonly int[][] Deal =
    [
        [8, 21, 30, 36, 50, 7, 15, 27, 35, 43, 16, 31, 45],
        [4, 5, 13, 14, 17, 18, 22, 23, 33, 34, 44, 46, 48],
        [9, 41, 20, 47, 10, 19, 3, 0, 6, 11, 39, 42, 32],
        [1, 29, 24, 25, 28, 49, 2, 51, 26, 40, 37, 38, 12],
    ];

    static readonly (float at, string name)[] RevealShots =
    [
        (0.5f, "03-laid-out"), (2.5f, "04-fouls"), (4f, "05-special-hand"), (6f, "06-last-branch"),
        (8f, "07-second-branch"), (10f, "08-first-branch"), (12.5f, "09-branches-hidden"), (14f, "10-scoops"),
        (16f, "11-aces"), (17.5f, "12-payout"), (18.4f, "13-ready"),
    ];

    public static int Run(TableScreensOptions options) =>
        ToolRun.InFreshFolder("table-screens", Path.Combine(options.OutDir, "01-deal.png"), data => Capture(options.OutDir, data));

    static int Capture(string outDir, string data)
    {
        using var root = GameRoot.Prepare(new BootSettings { DataDir = data, Seed = 1 });
        var window = ToolRun.OpenWindow(root, "table-screens", out int failed);
        if (window is null) return failed;
        using (window)
        {
            var engine = new Engine(window.Graphics, window.Input, window.Audio);
            root.Start(engine);
            root.Enter(GameScene.SceneName, new TableEntry(1000));
            // Uncapped, so the frame times are the cost of a frame rather than the pacing.
            window.TargetFps = 0;
            engine.Renderer.RedrawEveryFrame = true;
            Play(window, engine, outDir);
            engine.Quit();
        }
        return 0;
    }

    static void Play(RaylibWindow window, Engine engine, string outDir)
    {
        var desk = new MBDesk();
        var deal = Deal.Select(hand => hand.Select(id => desk.CreateCard(id)).ToList()).ToArray();
        var dealTimes = new FrameStatistics();
        var revealTimes = new FrameStatistics();
        var sw = new Stopwatch();
        MBGame? game = null;
        double dealStart = -1, boardOpen = -1, revealStart = -1;
        bool dealShot = false, boardShot = false;
        int nextReveal = 0;

        for (int frame = 0; !window.ShouldClose && engine.Now < 90; frame++)
        {
            sw.Restart();
            engine.Step(frame == 0 ? 0 : Math.Min(window.FrameTime, 0.1f));
            sw.Stop();
            double now = engine.Now;
            game ??= SceneObject.FindObjectOfType<MBGame>();
            if (game is null) continue;

            if (game.GameLogic is null && now > 0.6f)
            {
                SceneObject.FindObjectOfType<GameModeDialog>()?.ClickHard();
                continue;
            }
            if (dealStart < 0 && game.GameLogic is not null && now > 1.2f)
            {
                game.CardSource = seat => deal[seat.Id];
                game.StartGame();
                dealStart = now;
                continue;
            }
            bool open = MBSortCard.Instance?.panel?.activeInHierarchy ?? false;
            if (dealStart >= 0 && boardOpen < 0) dealTimes.Add(sw.Elapsed.TotalMilliseconds, window.FrameTime * 1000);
            if (!dealShot && dealStart >= 0 && now > dealStart + 1.3f) dealShot = Shot(window, outDir, "01-deal");
            if (boardOpen < 0 && open) boardOpen = now;
            if (!boardShot && boardOpen >= 0 && now > boardOpen + 0.6f)
            {
                boardShot = Shot(window, outDir, "02-board-fouled");
                MBSortCard.Instance!.ClickDone();
            }
            if (revealStart < 0 && game.IsRevealing) revealStart = now;
            if (revealStart < 0) continue;
            revealTimes.Add(sw.Elapsed.TotalMilliseconds, window.FrameTime * 1000);
            if (nextReveal < RevealShots.Length && now > revealStart + RevealShots[nextReveal].at)
                Shot(window, outDir, RevealShots[nextReveal++].name);
            if (nextReveal == RevealShots.Length) break;
        }
        Console.WriteLine("deal:   " + dealTimes);
        Console.WriteLine("reveal: " + revealTimes);
        if (game is not null) PlayTimeOut(window, engine, outDir, game, deal);
    }

    // The legend of the result; then the six pairs dealt to the human, out of order, left on the board until the time runs out.
    static void PlayTimeOut(RaylibWindow window, Engine engine, string outDir, MBGame game, List<CardModel>[] deal)
    {
        SceneObject.FindObjectsOfType<Platform.UI.Button>().FirstOrDefault(b => b.gameObject.name == "ResultLegendButton")?.Press();
        double start = engine.Now, boardOpen = -1, lowAt = -1, timeUpAt = -1;
        int step = 0;
        for (int frame = 0; !window.ShouldClose && engine.Now < start + 40; frame++)
        {
            engine.Step(Math.Min(window.FrameTime, 0.1f));
            double now = engine.Now;
            var board = MBSortCard.Instance;
            switch (step)
            {
                case 0 when now > start + 0.6:
                    Shot(window, outDir, "14-result-legend");
                    game.CardSource = seat => deal[seat.Id switch { 0 => 1, 1 => 0, _ => seat.Id }];
                    game.StartGame();
                    step++;
                    break;
                case 1 when board is { IsOpen: true }:
                    boardOpen = now;
                    step++;
                    break;
                case 2 when now > boardOpen + 0.6:
                    Shot(window, outDir, "15-board-special");
                    board!.time = MBSortCard.LowTime + 0.4f; // on to the last seconds
                    step++;
                    break;
                case 3 when board is { IsTimeLow: true }:
                    lowAt = now;
                    step++;
                    break;
                case 4 when now > lowAt + 0.3:
                    Shot(window, outDir, "16-board-10s");
                    step++;
                    break;
                case 5 when now > lowAt + 0.55:
                    Shot(window, outDir, "16-board-10s-beat");
                    board!.time = 0.3f;
                    step++;
                    break;
                case 6 when board is { IsOpen: false }:
                    timeUpAt = now;
                    step++;
                    break;
                case 7 when now > timeUpAt + 1.0:
                    Shot(window, outDir, "17-time-up");
                    return;
            }
        }
    }

    static bool Shot(RaylibWindow window, string outDir, string name)
    {
        window.SaveScreenshot(Path.Combine(outDir, name + ".png"));
        return true;
    }
}
