using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Game.Tests.Views.Support;
using MauBinh.Game.Views;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Shell;

/// <summary>F1 (or ?) lists the keys of the screen under it, gathered from what answers keys there.</summary>
[Collection("game")]
public class KeyHelpTests
{
    [Fact]
    public void F1_lists_the_keys_of_the_table_or_of_the_board_and_F1_or_Esc_closes_it()
    {
        using var world = new TableWorld(bet: 500, money: 100_000);
        world.ChooseHard();

        Assert.Equal(["N", "Space", "Esc"], Open(world, Key.F1).Skip(6).Select(l => l.Keys));
        Assert.Contains("Tab, Shift+Tab", Open(world, Key.F1, close: Key.Escape).Select(l => l.Keys));

        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance is { IsOpen: true }, 7));
        world.Host.RunFrames(2);
        var board = Open(world, Key.F1).Select(l => l.Keys).ToList();
        Assert.Contains("1, 2, 3", board);
        Assert.Contains("Ctrl+Z, Backspace", board);
        Assert.DoesNotContain("N", board);
        // While the list is up, the board's keys are the overlay's: S sorts nothing.
        var rows = MBSortCard.Instance!.branchCards.Select(Hand.Text).ToList();
        world.Host.Input.Key(Key.F1).Key(Key.S);
        world.Host.RunInput();
        world.Host.RunFrames(3);
        Assert.IsType<KeyHelpDialog>(GameManager.Instance!.TopDialog());
        Assert.Equal(rows, MBSortCard.Instance.branchCards.Select(Hand.Text).ToList());
    }

    // Opens the list, reads it, closes it again with the given key.
    static List<MauBinh.Game.UI.KeyLine> Open(TableWorld world, Key open, Key close = Key.F1)
    {
        world.Host.Input.Key(open);
        world.Host.RunInput();
        var dialog = Assert.IsType<KeyHelpDialog>(GameManager.Instance!.TopDialog());
        var lines = dialog.rows.Where(r => r.Keys.gameObject.activeSelf).Select(r => new MauBinh.Game.UI.KeyLine(r.Keys.text, r.Action.text)).ToList();
        world.Host.Input.Key(close);
        world.Host.RunInput();
        world.Host.RunSeconds(0.3f);
        Assert.Null(GameManager.Instance!.TopDialog());
        return lines;
    }
}
