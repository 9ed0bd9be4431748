/*
 * Checks which object receives pointer events, in what order widgets are drawn, when trigger areas
 * report overlaps and how screen and world points convert. The tests build objects under a scaled
 * root, step the host so that the scene is ready for picking, then queue input and play it with
 * RunInput. The logging components keep the events they receive, and the tests compare those
 * lists.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.Input;
using MauBinh.Platform.Physics;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class InputAndDrawingTests
{
    /// <summary>
    /// Handles all four pointer events, so the list shows their exact order and also that none
    /// arrived.
    /// </summary>
    sealed class PointerLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnDrag(PointerEventData e) => Events.Add("drag");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
    }

    sealed class TriggerLog : Component
    {
        public readonly List<string> Events = new();
        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.name);
        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.name);
    }

    /// <summary>
    /// The 0.01 scale makes one local unit equal one screen pixel, measured from the centre with y
    /// pointing up. Local x -300 is therefore screen x 640 - 300 = 340.
    /// </summary>
    static GameObject Root()
    {
        var root = new GameObject("root");
        root.transform.localScale = new Vector3(0.01f);
        root.transform.size = new Vector2(1280, 720);
        return root;
    }

    /// <summary>
    /// Makes a 200×200 box that can be hit and logs its pointer events. A Canvas is added only when
    /// an order is given; without one, the place in the hierarchy decides.
    /// </summary>
    static (GameObject go, PointerLog log) Box(Transform parent, string name, Vector2 pos, int? order = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(pos, 0);
        go.transform.size = new Vector2(200, 200);
        go.AddComponent<ColorRect>();
        if (order is { } o) go.AddComponent<Canvas>().sortingOrder = o;
        return (go, go.AddComponent<PointerLog>());
    }

    [Fact]
    public void Pointer_goes_to_the_topmost_object_by_sorting_order_then_hierarchy()
    {
        var host = new HeadlessHost();
        var root = Root();
        // "high" comes first in the hierarchy and would lie under "later", so its events show that
        // the sorting order outranks the hierarchy.
        var (_, high) = Box(root.transform, "high", Vector2.Zero, order: 5);
        var (_, later) = Box(root.transform, "later", Vector2.Zero);
        host.Step();
        host.Input.Click(640, 360);
        host.RunInput();
        Assert.Equal(new[] { "down", "up", "click" }, high.Events);
        Assert.Empty(later.Events);

        // With the upper box hidden, the same click must reach the one beneath. The Step lets the
        // change take effect before the click.
        high.gameObject.SetActive(false);
        host.Step();
        host.Input.Click(640, 360);
        host.RunInput();
        Assert.Equal(new[] { "down", "up", "click" }, later.Events);
    }

    [Fact]
    public void Drag_and_release_stay_with_the_pressed_object_and_a_click_needs_the_release_over_it()
    {
        var host = new HeadlessHost();
        var root = Root();
        var (_, a) = Box(root.transform, "a", new Vector2(-300, 0));
        var (_, b) = Box(root.transform, "b", new Vector2(300, 0));
        host.Step();
        // The drag starts at the centre of a (240 to 440 on screen) and ends at the centre of b.
        // Four steps give four drag events, all sent to a; with the release outside a there is no
        // click, and b hears nothing.
        host.Input.Drag(new Vector2(340, 360), new Vector2(940, 360), steps: 4);
        host.RunInput();
        Assert.Equal(new[] { "down", "drag", "drag", "drag", "drag", "up" }, a.Events);
        Assert.Empty(b.Events);
    }

    // Presses and releases that fall within one frame, as a slow frame sees them.
    [Fact]
    public void Presses_and_releases_within_one_frame_reach_their_objects_in_the_order_they_happened()
    {
        var host = new HeadlessHost();
        var root = Root();
        var (_, a) = Box(root.transform, "a", new Vector2(-300, 0));
        var (_, b) = Box(root.transform, "b", new Vector2(300, 0));
        host.Step();

        // Press and release fall into one frame here, yet all three events must still arrive, in
        // order.
        host.Input.Tap(340, 360);
        host.RunInput();
        Assert.Equal(new[] { "down", "up", "click" }, a.Events);

        // a is held; within one frame it is released (where the pointer last was) and b is pressed.
        host.Input.Press(340, 360).ReleaseAndPress(940, 360).Idle().Release();
        host.RunInput();
        // The second click on a shows that its release counted at 340, where the pointer was, and
        // not at 940, where the next press landed.
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, a.Events);
        Assert.Equal(new[] { "down", "up", "click" }, b.Events);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_handler_and_widgets_without_raycast_do_not_block()
    {
        var host = new HeadlessHost();
        var root = Root();
        var (parent, log) = Box(root.transform, "parent", Vector2.Zero);
        // The child is hit first but has no handler, so the events go up to the log on its parent.
        var child = new GameObject("child", parent.transform);
        child.transform.size = new Vector2(50, 50);
        child.AddComponent<ColorRect>();
        var cover = new GameObject("cover", root.transform);
        cover.transform.size = new Vector2(1280, 720);
        // The label is the last sibling and spans the whole screen, so the click gets through only
        // because a label does not catch the pointer.
        cover.AddComponent<Label>().text = "over everything";
        host.Step();
        host.Input.Click(640, 360);
        host.RunInput();
        Assert.Equal(new[] { "down", "up", "click" }, log.Events);
    }

    [Fact]
    public void Higher_sorting_order_draws_later_and_clipped_widgets_cannot_be_hit_outside_the_clip()
    {
        var host = new HeadlessHost();
        var root = Root();
        var (top, _) = Box(root.transform, "top", Vector2.Zero, order: 10);
        var (bottom, _) = Box(root.transform, "bottom", Vector2.Zero, order: 1);
        host.Step();
        // PickOrder lists objects in drawing order, so a later place in it means nearer to the
        // viewer.
        var order = host.Engine.Renderer.PickOrder.Select(o => o.name).ToList();
        Assert.True(order.IndexOf("bottom") < order.IndexOf("top"));

        var viewport = new GameObject("viewport", root.transform);
        // Centred on screen x 140, the 100 wide clip shows 90 to 190, while the 400 wide inner box
        // reaches from -60 to 340. Screen x 290 is thus inside the box but outside the clip.
        viewport.transform.localPosition = new Vector3(-500, 0, 0);
        viewport.transform.size = new Vector2(100, 100);
        viewport.AddComponent<RectClip>();
        var (inner, innerLog) = Box(viewport.transform, "inner", Vector2.Zero, order: 20);
        inner.transform.size = new Vector2(400, 100);
        host.Step();
        host.Input.Click(140 + 150, 360);
        host.RunInput();
        Assert.Empty(innerLog.Events);
        host.Input.Click(140, 360);
        host.RunInput();
        Assert.Contains("click", innerLog.Events);
    }

    [Fact]
    public void Trigger_areas_report_enter_and_exit_at_the_fixed_step_and_on_destroy()
    {
        var host = new HeadlessHost();
        var root = Root();
        // Makes a 100×100 trigger area centred on x. The one at 0 spans -50 to 50 and the one at
        // 300 spans 250 to 350, so they start apart.
        GameObject Area(string name, float x)
        {
            var go = new GameObject(name, root.transform);
            go.transform.localPosition = new Vector3(x, 0, 0);
            go.AddComponent<Collider2D>().size = new Vector2(100, 100);
            return go;
        }
        var a = Area("a", 0);
        var b = Area("b", 300);
        var log = a.AddComponent<TriggerLog>();
        // Overlaps are looked for at the fixed step, not at the moment of a move, so a few frames
        // run after each change.
        host.RunFrames(3);
        Assert.Empty(log.Events);

        // At x 50 the area spans 0 to 100 and overlaps the right half of a.
        b.transform.localPosition = new Vector3(50, 0, 0);
        host.RunFrames(3);
        Assert.Equal(new[] { "enter b" }, log.Events);
        b.transform.localPosition = new Vector3(300, 0, 0);
        host.RunFrames(3);
        Assert.Equal(new[] { "enter b", "exit b" }, log.Events);

        b.transform.localPosition = new Vector3(50, 0, 0);
        host.RunFrames(3);
        // The exit must be reported during the destroy call itself, as no frame runs after it.
        SceneObject.DestroyImmediate(b);
        Assert.Equal(new[] { "enter b", "exit b", "enter b", "exit b" }, log.Events);
    }

    [Fact]
    public void Screen_and_world_meet_at_the_centre_with_a_hundred_pixels_per_unit()
    {
        var cam = new Camera();
        Assert.Equal(new Vector3(0, 0, 0), cam.ScreenToWorldPoint(new Vector3(640, 360, 0)));
        // (740 - 640) / 100 = 1 and (360 - 260) / 100 = 1: screen y grows downwards and world y
        // upwards, so the y axis flips.
        Assert.Equal(new Vector3(1, 1, 0), cam.ScreenToWorldPoint(new Vector3(740, 260, 0)));
        Assert.Equal(new Vector3(740, 260, 0), cam.WorldToScreenPoint(new Vector3(1, 1, 0)));
    }
}
