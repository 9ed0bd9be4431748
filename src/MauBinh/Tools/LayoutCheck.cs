using System.Globalization;
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Settings;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Launch;
using MauBinh.Platform.Core;
using MauBinh.Platform.Localization;
using MauBinh.Platform.Raylib;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>
/// Development tool and test: plays the scripted game of <see cref="TableScreens"/> in a window of a given size
/// at a given text size, and at the deal (the table alone), on the open board, while the computers arrange, during
/// the reveal (every branch's type, then the scoops) and at the result checks the texts the player sees (<see cref="TextBoxes"/>), saving a screenshot of each. Exit code 1 names the problems.
/// </summary>
public static class LayoutCheck
{
    public const int ProblemsExitCode = 1;
    /// <summary>The file in the output folder listing every text checked: stage, path, text and height on screen, tab-separated.</summary>
    public const string TextsFile = "texts.tsv";
    const float Step = 1f / 30;

    public static int Run(LayoutCheckOptions options) =>
        ToolRun.InFreshFolder("layout-check", Path.Combine(options.OutDir, "table.png"), data => Check(options, data));

    static int Check(LayoutCheckOptions options, string data)
    {
        using var root = GameRoot.Prepare(new BootSettings { DataDir = data, Seed = 1, Language = Language.FromCode(options.Language) });
        var window = ToolRun.OpenWindow(root, "layout-check", out int failed, o => o with
        {
            Width = options.Width,
            Height = options.Height,
            MinWidth = 320,
            MinHeight = 180,
            SizeFollowsContentScale = false,
        });
        if (window is null) return failed;
        using (window)
        {
            var engine = new Engine(window.Graphics, window.Input, window.Audio);
            root.Start(engine);
            DisplaySettings.Update(s => s.textSize = options.TextSize);
            if (options.LargePrint)
            {
                var deck = PlaySettingsStore.Update(s => s.largePrintDeck = true).Deck;
                GameContent.EnsureDeck(deck);
                CardManager.Instance?.SetDeck(deck);
            }
            Console.WriteLine($"window {window.WindowWidth}x{window.WindowHeight}, text size {options.TextSize} %, text factor {engine.Ui.TextFactor:0.###}, language {Texts.Current.Code}");
            File.Delete(Path.Combine(options.OutDir, TextsFile));
            int problems = Home(window, engine, root, options.OutDir);
            root.Enter(GameScene.SceneName, new TableEntry(1000));
            problems += Play(window, engine, options.OutDir);
            engine.Quit();
            Console.WriteLine(problems == 0 ? "layout: no problems" : $"layout: {problems} problems");
            return problems == 0 ? 0 : ProblemsExitCode;
        }
    }

    static int Play(RaylibWindow window, Engine engine, string outDir)
    {
        var desk = new MBDesk();
        var deal = TableScreens.Deal.Select(hand => hand.Select(id => desk.CreateCard(id)).ToList()).ToArray();
        MBGame? game = null;
        double dealt = -1, boardOpen = -1, done = -1, typesShown = -1, scoopShown = -1, resultOpen = -1;
        int problems = 0;
        bool table = false, board = false, waiting = false, reveal = false, scoop = false;
        for (int frame = 0; !window.ShouldClose && engine.Now < 90; frame++)
        {
            engine.Step(frame == 0 ? 0 : Step);
            double now = engine.Now;
            game ??= SceneObject.FindObjectOfType<MBGame>();
            if (game is null) continue;
            if (game.GameLogic is null)
            {
                if (now > 0.6) SceneObject.FindObjectOfType<GameModeDialog>()?.ClickHard();
                continue;
            }
            if (dealt < 0)
            {
                game.CardSource = seat => deal[seat.Id];
                game.StartGame();
                dealt = now;
                continue;
            }
            bool open = MBSortCard.Instance?.panel?.activeInHierarchy ?? false;
            if (!table && now > dealt + 0.4) { problems += Report(window, engine, outDir, "table"); table = true; }
            if (boardOpen < 0 && open) boardOpen = now;
            if (!board && boardOpen >= 0 && now > boardOpen + 0.6)
            {
                problems += Report(window, engine, outDir, "board");
                board = true;
                MBSortCard.Instance!.ClickDone();
                done = now;
            }
            // The seats while the computers still arrange: the arranging labels, the rings.
            if (!waiting && done >= 0 && now > done + 0.4) { problems += Report(window, engine, outDir, "waiting"); waiting = true; }
            // The reveal: every branch's type shown (after its lift), then the scoops' totals.
            if (waiting && typesShown < 0 && game.hudPlayers.OfType<MBPLayer>().Any(s => BranchTypeShown(s, 0))) typesShown = now;
            if (!reveal && typesShown >= 0 && now > typesShown + 0.5) { problems += Report(window, engine, outDir, "reveal"); reveal = true; }
            if (reveal && scoopShown < 0 && game.hudPlayers.OfType<MBPLayer>().Any(s => s.hand?.txtScore?.gameObject.activeInHierarchy ?? false)) scoopShown = now;
            if (!scoop && scoopShown >= 0 && now > scoopShown + 0.5) { problems += Report(window, engine, outDir, "scoop"); scoop = true; }
            if (scoop && game.IsRevealing) game.SkipReveal();
            bool result = SceneObject.FindObjectOfType<ResultPanel>()?.panel?.activeInHierarchy ?? false;
            if (scoop && resultOpen < 0 && result) resultOpen = now;
            // After the payout's coin bubbles have gone.
            if (resultOpen >= 0 && now > resultOpen + 1.5) return problems + Report(window, engine, outDir, "result");
        }
        Console.WriteLine("layout: the scripted game did not reach the result");
        return problems + 1;
    }

    // The lobby with its dialogs closed (the daily reward opens on a fresh profile): its texts and its buttons.
    static int Home(RaylibWindow window, Engine engine, GameRoot root, string outDir)
    {
        root.Enter(GameDefine.SCENE_HOME);
        for (double start = engine.Now; engine.Now < start + 1.5;)
        {
            engine.Step(Step);
            if (Game.Shell.GameManager.Instance is { } manager)
                foreach (var dialog in manager.tempDialog.Values.Where(d => IsShown(d.gameObject)).ToList()) manager.CloseDialog(dialog);
            if (SceneObject.FindObjectOfType<Game.Shell.MessageBox>() is { } box && IsShown(box.gameObject)) box.ClickOk();
        }
        var controls = TextBoxes.ControlProblems(engine);
        if (FocusRingMisses(engine) is { } missed) controls.Add(missed);
        foreach (var line in controls) Console.WriteLine("  " + line);
        return controls.Count + Report(window, engine, outDir, "home");
    }

    static bool IsShown(GameObject go) => go.activeInHierarchy;

    // The ring goes around the whole focused control as it is drawn (grown or not).
    static string? FocusRingMisses(Engine engine)
    {
        var target = engine.Renderer.FocusTarget;
        if (target is null) return "no control focused";
        var drawn = engine.Renderer.DrawnWidgets().Where(d => d.Widget.gameObject == target).Select(d => d.Rect).ToList();
        if (drawn.Count == 0) return "the focused control " + target.name + " is not drawn";
        var r = drawn[0];
        return engine.Renderer.FocusRing is { } ring && ring.X <= r.X && ring.Y <= r.Y && ring.Right >= r.Right && ring.Bottom >= r.Bottom
            ? null : "focus ring not around " + target.name;
    }

    static bool BranchTypeShown(MBPLayer seat, int branch) =>
        seat.hand is { } hand && branch < hand.branchs.Count && (hand.branchs[branch].txtCardType?.gameObject.activeInHierarchy ?? false);

    // The frame just drawn is the one checked; it is drawn again whole for the screenshot.
    static int Report(RaylibWindow window, Engine engine, string outDir, string stage)
    {
        var boxes = TextBoxes.Visible(engine);
        var found = TextBoxes.Problems(engine, boxes);
        float smallest = boxes.Count == 0 ? 0 : boxes.Min(b => b.ScreenPixels);
        Console.WriteLine($"{stage}: {boxes.Count} texts, smallest {smallest:0.0} px, {found.Count} problems");
        foreach (var line in found) Console.WriteLine("  " + line);
        // Every text's size on screen, for comparing runs at different text sizes.
        File.AppendAllLines(Path.Combine(outDir, TextsFile),
            boxes.Select(b => string.Join('\t', stage, b.Path, b.Text.Replace('\n', ' '), b.ScreenPixels.ToString("0.00", CultureInfo.InvariantCulture))));
        engine.Renderer.RedrawNext();
        engine.Step(0);
        window.SaveScreenshot(Path.Combine(outDir, stage + ".png"));
        return found.Count;
    }
}
