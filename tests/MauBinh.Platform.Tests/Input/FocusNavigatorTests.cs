/*
 * Checks how keys and the pointer move the keyboard focus, on a headless engine whose frames are
 * run by hand. A test builds a Screen, queues input through Press or the host, and compares the
 * name of the focused object. Queued input and scene changes take effect when Host.Step or
 * Host.RunInput runs, so assertions come after one of them. Positions are pixels from the centre
 * with y upwards, while pointer positions count from the top left with y downwards. The scrolling
 * tests build a separate scene, a list taller than its view, and tie the focused row to the scroll
 * position.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Tests.Input;

/// <summary>
/// The keyboard focus over a screen of six buttons in two lines (A B C above, D E F below, E a little lower
/// and to the right of B) and a dialog that may cover them with its dim and two buttons of its own.
/// </summary>
[Collection(Tests.Engine.EngineCollection.Name)]
public class FocusNavigatorTests
{
    sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly GameObject Root;
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly List<string> Pressed = new();
        public GameObject? Dialog;

        /// <summary>
        /// The preferred name must be one of A to F, or the dictionary lookup throws. Its
        /// FocusDefault is added before the first Step, so the mark is already there when the
        /// screen opens.
        /// </summary>
        public Screen(string? preferred = null)
        {
            Host.Graphics.KeepsFrames = true;
            Root = new GameObject("root");
            Root.transform.localScale = new Vector3(0.01f);
            Root.transform.size = new Vector2(1280, 720);
            Add(Root, "A", new(-300, 100));
            Add(Root, "B", new(0, 100));
            Add(Root, "C", new(300, 100));
            Add(Root, "D", new(-300, -100));
            // E lies 10 px below D and F but still comes between them in Tab order, so reading
            // order has to tolerate small height differences within a line; a plain sort by y
            // would give D, F, E.
            Add(Root, "E", new(40, -110));
            Add(Root, "F", new(300, -100));
            if (preferred is not null) Buttons[preferred].gameObject.AddComponent<FocusDefault>();
            Host.Step();
            Host.Step();
        }

        public Button Add(GameObject parent, string name, Vector2 at)
        {
            var go = new GameObject(name, parent.transform);
            go.transform.localPosition = new Vector3(at, 0);
            go.transform.size = new Vector2(160, 60);
            go.AddComponent<ColorRect>();
            var b = go.AddComponent<Button>();
            b.onClick.AddListener(() => Pressed.Add(name));
            Buttons[name] = b;
            return b;
        }

        /// <summary>
        /// No carries the FocusDefault although Yes is added first and stands to its left, so focus
        /// landing on No shows that the mark wins over reading order inside a dialog too.
        /// </summary>
        public void OpenDialog()
        {
            Dialog = new GameObject("dialog", Root.transform);
            Dialog.transform.stretchToParent = true;
            Dialog.AddComponent<ColorRect>().color = new Color32(0, 0, 0, 120);
            Add(Dialog, "Yes", new(-100, 0));
            Add(Dialog, "No", new(100, 0)).gameObject.AddComponent<FocusDefault>();
            Host.Step();
            Host.Step();
        }

        public string Focused => Host.Engine.Focus.Focused?.name ?? "none";

        /// <summary>
        /// Queues the keys in the order given, then runs the input once and returns the focus that
        /// results, so a call both acts and reports.
        /// </summary>
        public string Press(params Key[] keys)
        {
            foreach (var k in keys) Host.Input.Key(k);
            Host.RunInput();
            return Focused;
        }
    }

    [Fact]
    public void A_screen_opens_on_its_marked_control_else_on_the_first_in_reading_order()
    {
        Assert.Equal("E", new Screen(preferred: "E").Focused);
        Assert.Equal("A", new Screen().Focused);
    }

    [Fact]
    public void Tab_walks_the_controls_in_reading_order_and_wraps_and_Shift_Tab_walks_back()
    {
        var s = new Screen();
        var walk = new List<string>();
        for (int i = 0; i < 6; i++) walk.Add(s.Press(Key.Tab));
        Assert.Equal(["B", "C", "D", "E", "F", "A"], walk);

        // The walk above ended on A, so one step back has to wrap to F, the last control.
        s.Host.Input.Keys(Key.LeftShift, Key.Tab);
        s.Host.RunInput();
        Assert.Equal("F", s.Focused);
    }

    /// <summary>
    /// Each row opens a new screen with the focus on the first name. From B at (0, 100), Down picks
    /// E at (40, -110), 40 px to the side, over D and F, which are 300 px to the side. Unlike Tab,
    /// arrows do not wrap.
    /// </summary>
    public static TheoryData<string, Key, string> Arrows => new()
    {
        // from, arrow, to
        { "A", Key.Right, "B" },
        { "B", Key.Down, "E" },
        { "E", Key.Up, "B" },
        { "E", Key.Left, "D" },
        { "C", Key.Right, "C" },   // nothing further right: the focus stays
        { "D", Key.Down, "D" },
        { "F", Key.Up, "C" },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void An_arrow_goes_to_the_nearest_control_that_way(string from, Key arrow, string to)
    {
        var s = new Screen(preferred: from);
        Assert.Equal(to, s.Press(arrow));
    }

    [Fact]
    public void Enter_and_Space_press_the_focused_control_unless_the_screen_answered_the_key_first()
    {
        var s = new Screen(preferred: "C");
        s.Press(Key.Enter);
        s.Press(Key.Space);
        Assert.Equal(["C", "C"], s.Pressed);

        // This object has no parent and is no control; it takes Enter in its Update. The unchanged
        // press list shows that a key marked as used no longer reaches the focused button.
        var answers = new GameObject("answers").AddComponent<KeyAnswer>();
        s.Press(Key.Enter);
        Assert.Equal(["C", "C"], s.Pressed);
        Assert.Equal(1, answers.Answered);
    }

    sealed class KeyAnswer : Component
    {
        public int Answered;
        protected override void Update()
        {
            // The full name is needed: inside this namespace a bare Input would resolve to the
            // namespace MauBinh.Platform.Tests.Input, not to the class.
            if (!MauBinh.Platform.Input.Input.GetKeyDown(Key.Enter)) return;
            MauBinh.Platform.Input.Input.UseKey(Key.Enter);
            Answered++;
        }
    }

    [Fact]
    public void A_dialog_keeps_the_focus_to_itself_and_closing_it_gives_it_back_to_the_control_it_covered()
    {
        var s = new Screen();
        Assert.Equal("B", s.Press(Key.Tab));
        s.OpenDialog();
        Assert.Equal("No", s.Focused);
        // The array elements are evaluated from left to right, so these are three Tabs in a row:
        // from No the focus wraps to Yes, goes on to No and wraps again.
        Assert.Equal(["Yes", "No", "Yes"], new[] { s.Press(Key.Tab), s.Press(Key.Tab), s.Press(Key.Tab) });
        Assert.Equal("Yes", s.Press(Key.Up)); // nothing of the screen below is reached

        s.Dialog!.SetActive(false);
        s.Host.Step(); // the first frame drawn without the dialog
        s.Host.Step();
        Assert.Equal("B", s.Focused);
    }

    [Fact]
    public void Disabled_controls_are_passed_and_a_control_that_is_no_Tab_stop_is_reached_only_by_the_arrows()
    {
        var s = new Screen();
        s.Buttons["B"].interactable = false;
        Assert.Equal("C", s.Press(Key.Tab));
        s.Buttons["B"].interactable = true;
        // Disabling the Button leaves NoTabStop as the focusable part of E, which accepts the
        // focus but declines to be a Tab stop. From C, Tab therefore gives D and then F, while
        // Left from F still finds E.
        s.Buttons["E"].enabled = false;
        s.Buttons["E"].gameObject.AddComponent<NoTabStop>();
        Assert.Equal(["D", "F"], new[] { s.Press(Key.Tab), s.Press(Key.Tab) });
        Assert.Equal("E", s.Press(Key.Left));
        Assert.Equal("F", s.Press(Key.Tab)); // on from where it stands
    }

    sealed class NoTabStop : Component, IFocusable
    {
        public bool CanFocus => true;
        public bool TabStop => false;
        public void Submit() { }
    }

    [Fact]
    public void A_press_of_the_pointer_focuses_what_it_pressed()
    {
        var s = new Screen();
        // The centre of the 1280 x 720 screen is (640, 360), and pointer y grows downwards, so
        // this point is the centre of F at (300, -100).
        s.Host.Input.Click(640 + 300, 360 + 100);
        s.Host.RunInput();
        Assert.Equal("F", s.Focused);
    }

    [Fact]
    public void The_ring_is_part_of_the_frame_record_so_moving_the_focus_redraws_where_it_was_and_is()
    {
        var s = new Screen();
        var renderer = s.Host.Engine.Renderer;
        var a = Renderer.ScreenRect(s.Buttons["A"].transform, s.Host.Engine.Camera);
        // The ring stands 7 px outside the control on every side, which adds 14 px to its width
        // and height.
        Assert.Equal(new RectF(a.X - 7, a.Y - 7, a.Width + 14, a.Height + 14), renderer.FocusRing);
        s.Host.Step();
        Assert.Equal(FrameDrawing.Kept, renderer.LastFrameDrawing);

        // Read before the key so that the single Step below must add exactly one frame drawn in
        // areas.
        long inAreas = renderer.FramesDrawnInAreas;
        s.Host.Input.Key(Key.Tab);
        s.Host.Step();
        Assert.Equal(FrameDrawing.Areas, renderer.LastFrameDrawing);
        Assert.Equal(inAreas + 1, renderer.FramesDrawnInAreas);
        var b = Renderer.ScreenRect(s.Buttons["B"].transform, s.Host.Engine.Camera);
        var areas = s.Host.Graphics.Areas;
        // The redrawn areas must reach 8 px beyond the control, one more than the ring, both where
        // the ring was and where it now is; otherwise traces of the old ring could stay in the
        // kept frame.
        Assert.Contains(areas, r => r.X <= a.X - 8 && r.Right >= a.Right + 8);
        Assert.Contains(areas, r => r.X <= b.X - 8 && r.Right >= b.Right + 8);

        s.Host.Engine.Focus.Enabled = false;
        s.Host.Step();
        Assert.Null(renderer.FocusRing);
    }
}

/// <summary>The focus in a scrolled list: a row reached by the keys is scrolled into view; with nothing further
/// down, Down scrolls the list.</summary>
[Collection(Tests.Engine.EngineCollection.Name)]
public class FocusScrollTests
{
    [Fact]
    public void Keys_scroll_the_list_to_the_focused_row_and_past_its_last_control()
    {
        var host = new HeadlessHost();
        var root = new GameObject("root");
        root.transform.localScale = new Vector3(0.01f);
        root.transform.size = new Vector2(1280, 720);
        var view = new GameObject("view", root.transform);
        view.transform.size = new Vector2(400, 200);
        view.AddComponent<RectClip>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = new GameObject("content", view.transform);
        // A content of 1000 px in a view of 200 px leaves 800 px of travel, so verticalPosition, a
        // fraction of that travel, is multiplied by 800 below to get pixels.
        content.transform.size = new Vector2(400, 1000);
        scroll.content = content.transform;
        var rows = new List<GameObject>();
        for (int i = 0; i < 6; i++) // rows 0..5 of 60 px at the top of the content; 760 px of text below
        {
            var row = new GameObject("row" + i, content.transform);
            // The top of the content is at y = 500. Row 0 has its centre 30 px below it, and with
            // a height of 56 px it spans 2..58 px from the top.
            row.transform.localPosition = new Vector3(0, 500 - 30 - i * 60, 0);
            row.transform.size = new Vector2(380, 56);
            row.AddComponent<ColorRect>();
            row.AddComponent<Button>();
            rows.Add(row);
        }
        host.Step();
        host.Step();
        Assert.Same(rows[0], host.Engine.Focus.Focused);

        for (int i = 0; i < 4; i++)
        {
            host.Input.Key(Key.Down);
            host.RunInput();
        }
        Assert.Same(rows[4], host.Engine.Focus.Focused);
        // Row 4 spans 242..298 px from the content's top: the view (200 px) shows it at its bottom edge.
        Assert.Equal(98f, scroll.verticalPosition * 800, 1);

        // The first Down reaches row 5, which spans 302..358 px, so the list scrolls to 358 - 200
        // = 158. The second finds no control further down and scrolls by wheelStep instead.
        host.Input.Key(Key.Down).Key(Key.Down);
        host.RunInput();
        Assert.Same(rows[5], host.Engine.Focus.Focused);
        Assert.Equal(158f + scroll.wheelStep, scroll.verticalPosition * 800, 1);
    }
}
