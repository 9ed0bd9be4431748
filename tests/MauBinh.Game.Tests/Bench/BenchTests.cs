/*
 * Runs the bench scene on a headless engine and checks what the keys X and Z log, what the log
 * view draws and how thirteen cards split into rows. xUnit builds the class anew for each test, so
 * each starts with a fresh root, the bench entered and one frame run. Press then feeds keys to the
 * host, and the tests compare the captured Info messages or look scene objects up by type. Dispose
 * stops the root before the log capture.
 */
using MauBinh.Game.Bench;
using MauBinh.Game.Boot;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Bench;

[Collection(GameTestCollection.Name)]
public sealed class BenchTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order of declaration, so the capture is listening before the root
    /// starts.
    /// </summary>
    readonly LogCapture log = new();
    readonly GameRoot root = GameRoot.StartHeadless(BootSettings.ForTests() with { RunLong = false });
    readonly HeadlessHost host;

    public BenchTests()
    {
        host = root.Host!;
        root.Enter(BenchScene.Name);
        host.Step();
    }

    public void Dispose()
    {
        root.Dispose();
        log.Dispose();
    }

    List<string> Info => log.Messages(LogLevel.Info).ToList();

    void Press(params Key[] keys)
    {
        host.Input.Keys(keys);
        host.RunInput();
    }

    [Fact]
    public void X_shows_both_straight_flushes_and_compares_them()
    {
        // The whole Info list is compared, so entering the scene must log nothing at that level.
        // A-2-3-4-5 loses to the royal flush, hence -1.
        Press(Key.X);

        Assert.Equal(
        [
            "STRAIGHT_FLUSH - A♠ 5♠ 4♠ 3♠ 2♠ ",
            "ROYAL_FLUSH - A♣ K♣ Q♣ J♣ 10♣ ",
            "COMPARE: -1",
        ], Info);
    }

    [Fact]
    public void Z_arranges_TestFix17_and_finds_no_special_hand()
    {
        Press(Key.Z);

        var info = Info;
        Assert.Equal(" - A♥ A♦ A♣ A♠ J♥ 9♠ 6♥ 6♦ 6♣ 3♥ 3♦ 3♠ 2♠ ", info[0]);
        Assert.Equal("WIN SPECIAL : KHONGANTRANG", info[1]);
        // Nine characters are "BRANCH: " and one digit; the cut drops whatever follows the row
        // number.
        Assert.Equal(["BRANCH: 0", "BRANCH: 1", "BRANCH: 2"], info.Where(m => m.StartsWith("BRANCH: ")).Select(m => m[..9]));
        Assert.Contains("KHONG CHECK ACE: True", info);
        Assert.DoesNotContain(info, m => m.StartsWith("WIN TYPE: "));
        Assert.DoesNotContain("LUNG BAI CMNR", info);
    }

    [Fact]
    public void X_and_Z_in_one_frame_compare_first()
    {
        // Z is passed first, yet the comparison must come first in the log: the order is the
        // bench's, not that of the keys.
        Press(Key.Z, Key.X);

        var info = Info;
        // IndexOf gives -1 for a missing message, which would pass here; the Single checks below
        // rule that out.
        Assert.True(info.IndexOf("COMPARE: -1") < info.IndexOf("WIN SPECIAL : KHONGANTRANG"));
        Assert.Single(info, "COMPARE: -1");
        Assert.Single(info, "WIN SPECIAL : KHONGANTRANG");
    }

    [Fact]
    public void The_bench_shows_its_hint_and_the_newest_log_lines_at_the_bottom()
    {
        var labels = SceneObject.FindObjectsOfType<Label>();
        Assert.Contains(labels, l => l.text == "X: so sánh — Z: chia bài thử");

        Press(Key.X);
        var view = SceneObject.FindObjectOfType<LogView>()!;

        Assert.Equal("I COMPARE: -1", view.label!.text.Split('\n')[^1]);
        Assert.Contains("I STRAIGHT_FLUSH - A♠ 5♠ 4♠ 3♠ 2♠ ", view.Lines);
    }

    [Fact]
    public void The_log_view_keeps_only_its_newest_lines()
    {
        var view = SceneObject.FindObjectOfType<LogView>()!;
        view.maxLines = 3;
        Log.Warning("one");
        Log.Info("two\nthree");
        Log.Error("four");
        host.Step();

        // The message with a line break counts as two lines, each with the level letter, so four
        // lines meet a limit of three and "one" drops out.
        Assert.Equal(["I two", "I three", "E four"], view.Lines);
        Assert.Equal("I two\nI three\nE four", view.label!.text);
    }

    [Fact]
    public void The_branches_of_a_hand_are_five_five_and_three_cards()
    {
        var desk = new MBDesk();
        var cards = MBCardTest.TestFix17().Select(desk.CreateCard).ToList();

        var branches = SceneObject.FindObjectOfType<MBTest>()!.createBranch(cards);

        Assert.Equal([5, 5, 3], branches.Select(b => b.Count));
        Assert.Equal(cards, branches.SelectMany(b => b));
        // An empty hand still gives three rows, each empty, so callers can index them without a
        // count check.
        Assert.Equal([0, 0, 0], SceneObject.FindObjectOfType<MBTest>()!.createBranch([]).Select(b => b.Count));
    }
}
