using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Table;

/// <summary>A question about a risky choice takes Enter and Space as its safe answer, "Không", and shows
/// that button focused; only a deliberate move to "Có" confirms.</summary>
[Collection("game")]
public class RiskyQuestionKeysTests
{
    // The human's cards as dealt are fouled: the second row is a flush over the first's king high.
    static readonly string[] FouledDeal = WholeGameTests.BusyDeal;

    public static TheoryData<string, Key[], string> Answers => new()
    {
        // question, keys after the one that asked (one a frame), what happens
        { "foul", [Key.Enter], "board open; box closed" },
        { "foul", [Key.Space], "board open; box closed" },
        { "foul", [Key.Tab, Key.Enter], "done; box closed" },
        { "foul", [Key.Left, Key.Space], "done; box closed" },
        { "leave", [Key.Enter], "at the table; box closed" },
        { "leave", [Key.Space], "at the table; box closed" },
        { "leave", [Key.Tab, Key.Enter], "home" },
    };

    // The table with the fouled deal on the open board.
    static TableWorld FouledBoard()
    {
        var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();
        world.FixDeal(FouledDeal);
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 7));
        world.Host.RunFrames(2);
        return world;
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Enter_and_Space_answer_no_and_the_focus_starts_on_no(string question, Key[] keys, string expected)
    {
        using var world = FouledBoard();

        world.Host.Input.Key(question == "foul" ? Key.Enter : Key.Escape);
        world.Host.RunFrames(3);
        var box = GameManager.Instance!.messageBox!;
        Assert.True(box.IsVisible && box.IsQuestion);
        // The safe answer has the focus, and the ring is drawn round it.
        var focus = world.Host.Engine.Focus;
        Assert.Same(box.btNo, focus.Focused);
        var ring = world.Host.Engine.Renderer.FocusRing;
        var no = Platform.Graphics.Renderer.ScreenRect(box.btNo!.transform, world.Host.Engine.Camera);
        Assert.True(ring is { } r && r.X < no.X && r.Right > no.Right && r.Y < no.Y && r.Bottom > no.Bottom, $"ring {ring} around {no}");

        foreach (var key in keys)
        {
            world.Host.Input.Key(key);
            world.Host.RunFrames(2);
        }
        world.Host.RunSeconds(1f);

        bool home = world.Host.Engine.Scenes.ActiveName == "Home";
        string outcome = home ? "home"
            : (question == "foul" ? (MBSortCard.Instance!.IsOpen ? "board open" : "done") : "at the table")
              + (box.IsVisible ? "; box open" : "; box closed");
        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void A_double_Enter_on_a_fouled_board_does_not_hand_the_fouled_rows_over()
    {
        using var world = FouledBoard();

        world.Host.Input.Key(Key.Enter).Key(Key.Enter);
        world.Host.RunFrames(4);

        Assert.True(MBSortCard.Instance!.IsOpen);
        Assert.False(GameManager.Instance!.messageBox!.IsVisible);
        Assert.True(world.Game.InPlay);
    }
}
