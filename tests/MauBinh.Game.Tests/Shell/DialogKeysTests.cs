/*
 * Sends keys through the headless host's input to see who answers them: a message box on top takes
 * the key before the dialog below it, and with no box Escape closes the top dialog if that one
 * allows it. Each test starts the shell, opens its overlays through the GameManager, queues a key
 * and runs the input before looking at the result.
 */
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public class DialogKeysTests
{
    /// <summary>
    /// On a yes/no box Enter and Space answer no, just as Escape does, so none of these keys
    /// confirms the question. "dialog open" in the box rows shows that the key went no further than
    /// the box.
    /// </summary>
    public static TheoryData<string, Key, string> Answers => new()
    {
        // what is on screen, key, what happens
        { "ok box", Key.Enter, "yes; box closed; dialog open" },
        { "ok box", Key.Escape, "yes; box closed; dialog open" },
        { "yes/no box", Key.Enter, "no; box closed; dialog open" },
        { "yes/no box", Key.Space, "no; box closed; dialog open" },
        { "ok box", Key.Space, "yes; box closed; dialog open" },
        { "yes/no box", Key.Escape, "no; box closed; dialog open" },
        { "dialog", Key.Escape, "dialog closed" },
        { "dialog", Key.Enter, "dialog open" },
        { "dialog without close control", Key.Escape, "dialog open" },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Keys_answer_the_box_on_top_or_close_the_top_dialog(string onScreen, Key key, string expected)
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var calls = new List<string>();
        // The dialog is opened in every case, below the box if there is one.
        var dialog = gm.ShowDialog<NoteDialog>(onScreen == "dialog without close control" ? TestDialogs.Locked : TestDialogs.Note, null)!;
        MessageBox? box = null;
        if (onScreen.EndsWith("box", StringComparison.Ordinal))
        {
            box = gm.ShowMessageBox("Thông báo", "?")!;
            if (onScreen == "ok box") box.SetEvent(() => calls.Add("yes"));
            else box.SetEvent(() => calls.Add("yes"), () => calls.Add("no"));
        }

        game.Host.Input.Key(key);
        game.Host.RunInput();

        // Builds the expected text in a fixed order: the action called, the box, the dialog.
        // Without a box its part is left out, so a plain dialog gives just "dialog closed".
        var outcome = new List<string>(calls);
        if (box is not null) outcome.Add(box.gameObject.activeSelf ? "box open" : "box closed");
        outcome.Add(gm.baseDialogs.Contains(dialog) ? "dialog open" : "dialog closed");
        Assert.Equal(expected, string.Join("; ", outcome));
    }

    [Fact]
    public void Esc_closes_dialogs_from_the_top_one_at_a_time()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var below = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;
        var top = gm.ShowDialog<NoteDialog>(TestDialogs.Locked, null)!;
        // Locked has no close button and so ignores Escape by default; this flag lets the key
        // close it all the same.
        top.closeOnEscape = true;

        game.Host.Input.Key(Key.Escape);
        game.Host.RunInput();

        // One press takes away one dialog, and the lower one stays for the second press.
        Assert.Equal([below], gm.baseDialogs);
        Assert.True(gm.HasOpenOverlay);
        game.Host.Input.Key(Key.Escape);
        game.Host.RunInput();
        game.Host.RunSeconds(0.3f);
        Assert.Empty(gm.baseDialogs);
        Assert.False(gm.HasOpenOverlay);
    }
}
