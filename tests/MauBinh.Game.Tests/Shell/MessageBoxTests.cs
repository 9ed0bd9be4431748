/*
 * Covers the life of the shell's message box: GameManager.ShowMessageBox fills and shows it,
 * SetEvent chooses its buttons and actions, and a click runs the action and closes it. The same
 * box is reused for later messages within a scene, so what an earlier caller set can still be
 * there for the next one.
 */
using MauBinh.Game.Shell;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Resources;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public class MessageBoxTests
{
    /// <summary>
    /// A missing button counts as not visible, and an active one under an inactive parent does too.
    /// </summary>
    static bool Visible(GameObject? go) => go is not null && go.activeInHierarchy;

    [Fact]
    public void The_box_opens_with_ok_and_animates_its_frame_in()
    {
        using var game = new GameHost();
        var gm = game.StartShell();

        var box = gm.ShowMessageBox("Thông báo", "Bạn nhận được 20.000 Xu")!;

        Assert.Equal("Thông báo", box.txtTitle!.text);
        Assert.Equal("Bạn nhận được 20.000 Xu", box.txtMessage!.text);
        Assert.True(Visible(box.btOK));
        Assert.False(Visible(box.btYes));
        Assert.False(Visible(box.btNo));
        Assert.Same(gm.scene!.popup, box.transform.parent);
        Assert.Equal(0f, box.panel!.transform.localScale.X);
        // The frame grows from 0 to 1 in about 0.2 seconds: half size after 0.1, with some room
        // for frame steps, and exactly 1 once 0.21 have passed.
        game.Host.RunSeconds(0.1f);
        Assert.InRange(box.panel.transform.localScale.X, 0.45f, 0.55f);
        game.Host.RunSeconds(0.11f);
        Assert.Equal(1f, box.panel.transform.localScale.X);
    }

    /// <summary>
    /// Passing a second argument is what asks for two buttons, even when it is null; no then has
    /// nothing to run and just closes the box.
    /// </summary>
    [Fact]
    public void Two_buttons_with_no_action_for_no_show_yes_and_no_and_no_only_closes()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        int yes = 0;
        var box = gm.ShowMessageBox("Thông báo", "?")!;
        box.SetEvent(() => yes++, null);

        Assert.False(Visible(box.btOK));
        Assert.True(Visible(box.btYes));
        Assert.True(Visible(box.btNo));
        box.ClickNo();

        Assert.Equal(0, yes);
        Assert.False(box.gameObject.activeSelf);
    }

    /// <summary>
    /// ShowMessageBox resets the texts and buttons but not the actions, so OK on the second message
    /// runs the first one's yes. A caller that wants no leftover action must call SetEvent after
    /// showing its message.
    /// </summary>
    [Fact]
    public void A_second_message_replaces_the_texts_shows_ok_and_keeps_the_old_actions()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var calls = new List<string>();
        var box = gm.ShowMessageBox("one", "first")!;
        box.SetEvent(() => calls.Add("yes"), () => calls.Add("no"));

        var again = gm.ShowMessageBox("two", "second")!;

        Assert.Same(box, again);
        Assert.Equal(("two", "second"), (box.txtTitle!.text, box.txtMessage!.text));
        Assert.True(Visible(box.btOK));
        Assert.False(Visible(box.btYes));
        box.ClickOk();
        Assert.Equal(["yes"], calls);
    }

    /// <summary>
    /// The action notes whether the box is active while it runs: one true entry means it ran before
    /// the closing and was not run again by the second click.
    /// </summary>
    [Fact]
    public void The_action_runs_while_the_box_is_still_open_and_runs_once()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var seen = new List<bool>();
        var box = gm.ShowMessageBox("Thông báo", "OK?")!;
        box.SetEvent(() => seen.Add(box.gameObject.activeSelf));

        box.ClickOk();
        box.ClickOk(); // a second press (Enter and a click in one frame) finds the box closed

        Assert.Equal([true], seen);
        Assert.False(box.gameObject.activeSelf);
    }

    [Fact]
    public void An_action_that_opens_the_next_message_leaves_it_on_screen()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var box = gm.ShowMessageBox("one", "first")!;
        // The next message reuses the box being clicked, so closing it regardless after the action
        // would hide the new text. SetEvent(null) keeps this same action from staying attached to
        // the second message.
        box.SetEvent(() => gm.ShowMessageBox("two", "second")!.SetEvent(null));

        box.ClickOk();

        Assert.True(box.gameObject.activeSelf);
        Assert.Equal("second", box.txtMessage!.text);
    }

    /// <summary>
    /// The exception stays inside ClickOk, which logs it as an error; the player is not left with a
    /// box that cannot be closed.
    /// </summary>
    [Fact]
    public void A_failing_action_is_logged_and_the_box_still_closes()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var box = gm.ShowMessageBox("Thông báo", "!")!;
        box.SetEvent(() => throw new InvalidOperationException("boom"));

        box.ClickOk();

        Assert.False(box.gameObject.activeSelf);
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.StartsWith("Message box action failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The box hangs under its scene's popup and is destroyed with it, so the manager must not hand
    /// out the one it held before.
    /// </summary>
    [Fact]
    public void After_a_scene_change_the_box_is_made_anew_under_the_new_popup()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var old = gm.ShowMessageBox("a", "b")!;
        gm.OnLoadScene("B", null);
        game.Host.RunSeconds(0.3f);

        var box = gm.ShowMessageBox("c", "d")!;

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, box);
        Assert.Same(gm.scene!.popup, box.transform.parent);
    }

    [Fact]
    public void Without_a_message_box_template_the_caller_gets_none()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        // A string under the template's path makes the lookup fail as if nothing were registered.
        Resources.Register(GameManager.MessageBoxPath, "not a template");

        Assert.Null(gm.ShowMessageBox("a", "b"));
        Assert.Contains("Resource not found: GUI/MessageBox", game.Log.Messages(LogLevel.Error));
        // Registration is static, so the real templates are put back for the tests that follow.
        ShellResources.Register();
    }
}
