/*
 * Exercises GameManager: showing, closing and reusing dialogs, turning away a second manager, and
 * switching scenes. Each test starts a shell in a GameHost and advances time by hand, because
 * dialog animations and scene switches take about 0.2 s each. The list baseDialogs changes at once
 * when a dialog is shown or closed, while the objects follow when the animation ends, so several
 * tests look at both sides of that moment. ClearingScene stands in as a scene controller and
 * counts the calls it receives.
 */
using MauBinh.Game.Shell;
using MauBinh.Game.Sound;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Shell;

[Collection(GameTestCollection.Name)]
public class GameManagerTests
{
    [Fact]
    public void Showing_an_open_dialog_again_lists_it_twice_and_one_close_removes_one_entry()
    {
        using var game = new GameHost();
        var gm = game.StartShell();

        var first = gm.ShowDialog<NoteDialog>(TestDialogs.Note, "one")!;
        // Lets the opening get partway, so the scale of 0 after the second call proves a restart.
        game.Host.RunSeconds(0.1f);
        var again = gm.ShowDialog<NoteDialog>(TestDialogs.Note, "two")!;

        Assert.Same(first, again);
        Assert.Equal(["one", "two"], first.Shown);
        Assert.Equal("two", first.data);
        Assert.Equal(0f, first.panel!.transform.localScale.X); // the opening animation starts over
        Assert.Equal([first, first], gm.baseDialogs);

        // The list holds the same object twice; removing it by identity everywhere would leave the
        // list empty here.
        gm.CloseDialog(first);
        Assert.Equal([first], gm.baseDialogs);
    }

    [Fact]
    public void A_closed_dialog_is_reused_and_a_new_scene_makes_a_new_one()
    {
        using var game = new GameHost();
        var gm = game.StartShell();

        var first = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;
        gm.CloseDialog(first);
        // Outlasts the closing animation, which ends by deactivating the object; the object is
        // kept for the next show.
        game.Host.RunSeconds(0.3f);
        Assert.False(first.gameObject.activeSelf);

        Assert.Same(first, gm.ShowDialog<NoteDialog>(TestDialogs.Note, null));
        Assert.True(first.gameObject.activeSelf);

        // Dialogs sit under the scene's popup parent and are destroyed with it, so the manager
        // must not hand out the old instance afterwards. The 0.5 s covers the wait before the
        // switch.
        gm.OnLoadScene("B", null);
        game.Host.RunSeconds(0.5f);
        var fresh = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, fresh);
        Assert.Same(gm.scene!.popup, fresh.transform.parent);
    }

    [Fact]
    public void A_dialog_scales_in_and_out_linearly_and_its_close_control_clicks()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var player = TestDialogs.Player();
        game.Host.Step();

        var dialog = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;
        var panel = dialog.panel!.transform;
        // Half of the 0.2 s opening gives a scale near 0.5, with a range to allow for whole
        // frames. At 0.21 s in total the scale must be exactly 1.
        game.Host.RunSeconds(0.1f);
        Assert.InRange(panel.localScale.X, 0.45f, 0.55f);
        game.Host.RunSeconds(0.11f);
        Assert.Equal(1f, panel.localScale.X);

        var close = panel.Find("Close")!.gameObject.GetComponent<MauBinh.Platform.UI.Button>()!;
        close.Press();
        Assert.Equal(SoundKeys.CLICK, player.audioSound!.clip!.Name);
        // The dialog counts as closed from the press on, though its object stays active until the
        // shrinking ends about 0.2 s later.
        Assert.Empty(gm.baseDialogs);
        game.Host.RunSeconds(0.1f);
        Assert.True(dialog.gameObject.activeSelf);
        Assert.InRange(panel.localScale.X, 0.45f, 0.55f);
        game.Host.RunSeconds(0.11f);
        Assert.False(dialog.gameObject.activeSelf);
    }

    [Fact]
    public void A_dialog_shown_again_while_it_closes_stays_open()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var dialog = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;
        game.Host.RunSeconds(0.3f);

        gm.CloseDialog(dialog);
        // Stops halfway through the closing. If that closing went on after the new show, it would
        // deactivate the object within the 0.5 s below.
        game.Host.RunSeconds(0.1f);
        gm.ShowDialog<NoteDialog>(TestDialogs.Note, null);
        game.Host.RunSeconds(0.5f);

        Assert.True(dialog.gameObject.activeSelf);
        Assert.Equal(1f, dialog.panel!.transform.localScale.X);
    }

    /// <summary>
    /// The first path has no resource; the second one loads, but its object lacks the NoteDialog
    /// component.
    /// </summary>
    public static TheoryData<string, string> BadPaths => new()
    {
        { "GUI/Test/Missing", "Resource not found: GUI/Test/Missing" },
        { TestDialogs.Bare, "Dialog GUI/Test/Bare has no NoteDialog" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_path_without_a_usable_dialog_gives_none_and_leaves_nothing_on_screen(string path, string error)
    {
        using var game = new GameHost();
        var gm = game.StartShell();

        Assert.Null(gm.ShowDialog<NoteDialog>(path, null));
        // The second try must fail in the same way and log its own error, so a failed path is not
        // remembered as a usable dialog.
        Assert.Null(gm.ShowDialog<NoteDialog>(path, null));

        Assert.Equal([error, error], game.Log.Messages(LogLevel.Error));
        // Whatever was made for the Bare path must be gone from the popup parent again.
        Assert.Equal(0, gm.PopupParent().childCount);
        Assert.Empty(gm.baseDialogs);
        Assert.Empty(gm.tempDialog);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_stays_in_charge()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var placed = new GameObject("later manager");
        placed.AddComponent<GameManager>();
        // Adding the component is all it takes; within one frame the later object must be gone,
        // without an error in the log.
        game.Host.Step();

        Assert.True(placed.IsDestroyed);
        Assert.Same(gm, GameManager.Instance);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Counts how often the controller is told to clear and to parse, so tests can tell one call
    /// from several.
    /// </summary>
    sealed class ClearingScene : BaseScene
    {
        public int Cleared, Parsed;
        public override void OnClear() => Cleared++;
        public override void OnParseData() => Parsed++;
    }

    [Fact]
    public void Loading_a_scene_shows_the_overlay_forgets_the_dialogs_clears_and_switches_after_the_wait()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var scene = new GameObject("controller").AddComponent<ClearingScene>();
        // The controller is the manager's scene as soon as it is added, before a frame has run.
        Assert.Same(scene, gm.scene);
        gm.ShowDialog<NoteDialog>(TestDialogs.Note, null);

        gm.OnLoadScene("B", null);

        Assert.True(gm.IsLoadingVisible);
        Assert.Empty(gm.baseDialogs);
        Assert.Empty(gm.tempDialog);
        Assert.Equal(1, scene.Cleared);
        // Brackets the wait of about 0.2 s: at 0.18 s the old scene is still current, at 0.23 s
        // the new one is.
        game.Host.RunSeconds(0.18f);
        Assert.Equal("A", gm.CurrentScene());
        game.Host.RunSeconds(0.05f);
        Assert.Equal("B", gm.CurrentScene());
        Assert.False(gm.IsLoadingVisible); // it went with the old scene
    }

    [Fact]
    public void A_scene_controller_reads_its_data_once_at_the_end_of_its_first_frame()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        ClearingScene? scene = null;
        // Adds the controller when the host builds the new scene. RunUntil below stops once it
        // exists, before it has parsed anything.
        game.SceneBuilt = _ => scene = new GameObject("controller").AddComponent<ClearingScene>();
        gm.OnLoadScene("B", null);
        game.Host.RunUntil(() => scene is not null, 1);
        Assert.Same(scene, gm.scene);
        Assert.Equal(0, scene!.Parsed);

        game.Host.Step(); // starts, and parses once the frame is drawn
        Assert.Equal(1, scene.Parsed);
        game.Host.RunFrames(5);
        Assert.Equal(1, scene.Parsed);
    }

    [Fact]
    public void Unknown_scenes_and_repeated_requests_do_not_disturb_a_switch()
    {
        using var game = new GameHost();
        var gm = game.StartShell();
        var dialog = gm.ShowDialog<NoteDialog>(TestDialogs.Note, null)!;

        // An unknown name is refused before anything is torn down: no overlay appears and the open
        // dialog stays listed.
        gm.OnLoadScene("Nowhere", null);
        Assert.Contains("Scene Nowhere does not exist", game.Log.Messages(LogLevel.Error));
        Assert.False(gm.IsLoadingVisible);
        Assert.Equal([dialog], gm.baseDialogs);

        int loads = Engine.Current.Scenes.LoadCount;
        gm.OnLoadScene("B", null);
        game.Host.RunSeconds(0.1f);
        // Comes 0.1 s into the wait of the first request and must be dropped; otherwise the count
        // would reach loads + 2.
        gm.OnLoadScene("B", null);
        game.Host.RunSeconds(1f);
        Assert.Equal(loads + 1, Engine.Current.Scenes.LoadCount);

        gm.OnLoadScene("A", null); // the next switch works again
        game.Host.RunSeconds(0.3f);
        Assert.Equal("A", gm.CurrentScene());
    }
}
