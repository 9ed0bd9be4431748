/*
 * Checks how much of the picture the renderer draws again after a change: the whole frame, only
 * some areas, or nothing. Each test builds a Scene, whose constructor already steps one frame,
 * then changes widgets or switches and steps again through Next, which returns the renderer's
 * verdict on that frame. Where areas are redrawn, their rectangles are read from the headless
 * graphics device. A verdict depends on the frame before it, so the order of steps within a test
 * matters.
 */
using System.Numerics;
using MauBinh.Platform.Core;
using MauBinh.Platform.Graphics;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.UI;

namespace MauBinh.Platform.Tests.Engine;

[Collection(EngineCollection.Name)]
public class RedrawTests
{
    /// <summary>
    /// Public because the public theory data and test method have it in their signatures. Host is
    /// made in its field initializer, before the constructor body creates objects, which are given
    /// no host.
    /// </summary>
    public sealed class Scene
    {
        public readonly HeadlessHost Host = new();
        public readonly ColorRect Back, Box;
        public readonly Label Text;
        public readonly Image Bar;
        public readonly GameObject Root;

        public Scene()
        {
            Host.Graphics.KeepsFrames = true;
            var root = Root = new GameObject("root");
            root.transform.localScale = new Vector3(0.01f);
            root.transform.size = new Vector2(1280, 720);
            Back = Add<ColorRect>(root, "back", Vector2.Zero, new Vector2(1280, 720));
            Box = Add<ColorRect>(root, "box", new Vector2(-400, 0), new Vector2(100, 100));
            Text = Add<Label>(root, "text", new Vector2(400, 0), new Vector2(200, 40));
            Text.text = "60";
            Bar = Add<Image>(root, "bar", new Vector2(0, 300), new Vector2(600, 20));
            Bar.sprite = new Sprite("bar", Host.Graphics.CreateTexture(new PixelImage(8, 8)));
            Bar.type = ImageType.Filled;
            Host.Step();
        }

        /// <summary>
        /// pos is the centre, in units that come out as pixels with y upwards: x -400 on the 1280
        /// wide root is 240 on screen, and y 300 is 60 from the top.
        /// </summary>
        public static T Add<T>(GameObject root, string name, Vector2 pos, Vector2 size) where T : Component, new()
        {
            var go = new GameObject(name, root.transform);
            go.transform.localPosition = new Vector3(pos, 0);
            go.transform.size = size;
            return go.AddComponent<T>();
        }

        public FrameDrawing Next()
        {
            Host.Step();
            return Host.Engine.Renderer.LastFrameDrawing;
        }

        /// <summary>
        /// Fails unless the last frame redrew exactly one rectangle, so a widget that moved a short
        /// way must yield one area for both places.
        /// </summary>
        public RectF Area() => Assert.Single(Host.Graphics.Areas);
    }

    [Fact]
    public void A_still_screen_is_kept_even_when_its_texts_are_set_again_to_the_same_characters()
    {
        var s = new Scene();
        Assert.Equal(FrameDrawing.Whole, s.Host.Engine.Renderer.LastFrameDrawing);
        Assert.Equal(FrameDrawing.Kept, s.Next());
        // A new string object with equal characters, so only a comparison by content can keep the
        // frame.
        s.Text.text = new string(new[] { '6', '0' });
        s.Box.color = Color32.White;
        Assert.Equal(FrameDrawing.Kept, s.Next());
        Assert.Equal(2, s.Host.Engine.Renderer.FramesKept);
    }

    /// <summary>
    /// The box spans 190..290 × 310..410 on screen; with 3 pixels on each side that gives 187, 307
    /// and 106 square. Moved by 20 it reaches 310, so the joint width is 313 - 187 = 126.
    /// </summary>
    public static TheoryData<string, Action<Scene>, RectF> Changes => new()
    {
        // the label's rectangle (940..1140 × 340..380 on screen), 3.6 pixels for its text and 3 more around
        { "label text", s => s.Text.text = "59", new RectF(933.4f, 333.4f, 213.2f, 53.2f) },
        // the box at 240 moves to 260: both places
        { "moved box", s => s.Box.transform.localPosition = new Vector3(-380, 0, 0), new RectF(187, 307, 126, 106) },
        { "hidden box", s => s.Box.gameObject.SetActive(false), new RectF(187, 307, 106, 106) },
        { "bar fill", s => s.Bar.fillAmount = 0.5f, new RectF(337, 47, 606, 26) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_redraws_only_where_the_changed_widget_was_and_is(string what, Action<Scene> change, RectF expected)
    {
        var s = new Scene();
        // An unchanged frame first, so the next verdict comes from the change alone.
        s.Next();
        change(s);
        Assert.True(s.Next() == FrameDrawing.Areas, what);
        var area = s.Area();
        Assert.Equal(expected.X, area.X, 1);
        Assert.Equal(expected.Y, area.Y, 1);
        Assert.Equal(expected.Width, area.Width, 1);
        Assert.Equal(expected.Height, area.Height, 1);
        Assert.Equal(FrameDrawing.Kept, s.Next());
    }

    /// <summary>
    /// The shown fill is rounded up to a multiple of 0.1: 0.55 and 0.51 both show 0.6, so the
    /// second keeps the frame, while 0.49 shows 0.5 and is redrawn.
    /// </summary>
    [Fact]
    public void A_gauge_with_a_fill_step_is_redrawn_only_when_it_crosses_a_step()
    {
        var s = new Scene();
        s.Bar.fillStep = 0.1f;
        s.Bar.fillAmount = 0.55f;   // shown as 0.6
        Assert.Equal(FrameDrawing.Areas, s.Next());
        s.Bar.fillAmount = 0.51f;
        Assert.Equal(FrameDrawing.Kept, s.Next());
        s.Bar.fillAmount = 0.49f;
        Assert.Equal(FrameDrawing.Areas, s.Next());
        s.Bar.fillAmount = 0.001f;  // still one step until it is empty
        // This verdict is not checked; the frame puts 0.1 on screen so that going to 0 is a
        // visible step.
        s.Next();
        s.Bar.fillAmount = 0f;
        Assert.Equal(FrameDrawing.Areas, s.Next());
    }

    [Fact]
    public void Large_changes_a_forced_redraw_and_a_device_without_a_kept_frame_draw_the_whole_frame()
    {
        var s = new Scene();
        s.Back.color = Color32.Black;
        Assert.Equal(FrameDrawing.Whole, s.Next());

        s.Host.Engine.Renderer.RedrawNext();
        Assert.Equal(FrameDrawing.Whole, s.Next());
        Assert.Equal(FrameDrawing.Kept, s.Next());

        s.Host.Engine.Renderer.RedrawEveryFrame = true;
        Assert.Equal(FrameDrawing.Whole, s.Next());
        s.Host.Engine.Renderer.RedrawEveryFrame = false;

        s.Host.Graphics.KeepsFrames = false;
        s.Text.text = "58";
        Assert.Equal(FrameDrawing.Whole, s.Next());
        // Nothing changed since the last frame, yet without a kept picture it has to be drawn
        // again.
        Assert.Equal(FrameDrawing.Whole, s.Next());
    }

    [Fact]
    public void Under_a_full_screen_shade_areas_start_from_the_backdrop_until_something_under_it_changes()
    {
        var s = new Scene();
        s.Host.Graphics.KeepsBackdrops = true;
        var shade = Scene.Add<ColorRect>(s.Root, "shade", Vector2.Zero, new Vector2(1280, 720));
        shade.color = new Color32(0, 0, 0, 140);
        var panel = Scene.Add<ColorRect>(s.Root, "panel", new Vector2(-400, 0), new Vector2(300, 200));
        Assert.Equal(FrameDrawing.Whole, s.Next());
        Assert.True(s.Host.Graphics.BackdropKeptAfter > 0);

        // The panel over the box moves: only the panel is drawn, over the backdrop.
        panel.transform.localPosition = new Vector3(-390, 0, 0);
        Assert.Equal(FrameDrawing.Areas, s.Next());
        Assert.Equal(s.Area(), Assert.Single(s.Host.Graphics.AreasFromBackdrop));
        // One call means that Back, Box and the shade came from the backdrop and were not drawn
        // again.
        Assert.Equal(1, s.Host.Graphics.DrawCalls);

        // The box under the shade changes: the backdrop no longer holds, everything in the area is drawn again.
        s.Box.color = new Color32(200, 30, 30);
        Assert.Equal(FrameDrawing.Areas, s.Next());
        Assert.Empty(s.Host.Graphics.AreasFromBackdrop);
        panel.transform.localPosition = new Vector3(-400, 0, 0);
        Assert.Equal(FrameDrawing.Areas, s.Next());
        Assert.Empty(s.Host.Graphics.AreasFromBackdrop);
        // Back, Box, shade and panel overlap in this area, which makes at least four calls. Only
        // the panel moved this time, but the backdrop stays unusable since the box changed.
        Assert.True(s.Host.Graphics.DrawCalls >= 4, $"{s.Host.Graphics.DrawCalls} draw calls");

        // A whole frame keeps a new backdrop.
        s.Host.Engine.Renderer.RedrawNext();
        Assert.Equal(FrameDrawing.Whole, s.Next());
        panel.transform.localPosition = new Vector3(-390, 0, 0);
        Assert.Equal(FrameDrawing.Areas, s.Next());
        Assert.Single(s.Host.Graphics.AreasFromBackdrop);
    }
}
