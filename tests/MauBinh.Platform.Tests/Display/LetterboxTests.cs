/*
 * Checks how a 1280×720 reference picture is scaled and centred in a window, and how points map
 * between the two. Fixed examples pin the numbers for a wide, a tall and a zero-sized window. A
 * CsCheck property then tests the same rules on random window sizes, including the round trip from
 * reference to window and back.
 */
using CsCheck;
using MauBinh.Platform.Graphics;

namespace MauBinh.Platform.Tests.Display;

public class LetterboxTests
{
    [Fact]
    public void Wide_window_gets_bars_left_and_right_and_the_pointer_maps_back()
    {
        // The scale is the smaller of 1920/1280 and 720/720, so 1, and the spare 640 pixels split
        // into 320 on each side. Window x 960 maps to (960 - 320) / 1 = 640.
        var box = Letterbox.Fit(1920, 720, 1280, 720);
        Assert.Equal(1f, box.Scale);
        Assert.Equal(320f, box.OffsetX);
        Assert.Equal(0f, box.OffsetY);
        Assert.Equal((640f, 360f), box.ToReference(960, 360));
        Assert.Equal((0f, 0f), box.ToReference(320, 0));
    }

    [Fact]
    public void Tall_window_scales_down_with_bars_above_and_below()
    {
        // The smaller ratio is 640/1280 = 0.5, so the picture is 640×360 and the bars are (720 -
        // 360) / 2 = 180 high. Window y 540 maps to (540 - 180) / 0.5 = 720.
        var box = Letterbox.Fit(640, 720, 1280, 720);
        Assert.Equal(0.5f, box.Scale);
        Assert.Equal(0f, box.OffsetX);
        Assert.Equal(180f, box.OffsetY);
        Assert.Equal((1280f, 720f), box.ToReference(640, 540));
        Assert.Equal(new RectF(0, 180, 640, 360), box.Viewport);
    }

    [Fact]
    public void Minimised_window_keeps_a_finite_mapping()
    {
        // A plain ratio would give scale 0 here, and dividing by it would turn the pointer
        // position into infinity or NaN.
        var (x, y) = Letterbox.Fit(0, 0, 1280, 720).ToReference(10, 10);
        Assert.True(float.IsFinite(x) && float.IsFinite(y));
    }

    [Fact]
    public void Any_window_fills_one_side_stays_inside_and_maps_both_ways()
    {
        Gen.Select(Gen.Int[16, 4000], Gen.Int[16, 4000], Gen.Float[0f, 1f], Gen.Float[0f, 1f]).Sample((w, h, u, v) =>
        {
            var box = Letterbox.Fit(w, h, 1280, 720);
            RectF view = box.Viewport;
            const float eps = 0.01f;
            Assert.True(view.X >= 0 && view.Y >= 0, "inside at the top left");
            Assert.True(view.Right <= w + eps && view.Bottom <= h + eps, "inside at the bottom right");
            // One dimension is filled up to the rounding of the centring offset.
            Assert.True(w - view.Width <= 1 + eps || h - view.Height <= 1 + eps, "fills one side");
            // Centred to within a pixel.
            Assert.True(Math.Abs(view.X - (w - view.Width) / 2) <= 1 + eps && Math.Abs(view.Y - (h - view.Height) / 2) <= 1 + eps, "centred");
            // u and v are fractions of the reference picture, so the tested point lies inside it
            // for every window size.
            float rx = u * 1280, ry = v * 720;
            var (wx, wy) = box.ToWindow(rx, ry);
            var (bx, by) = box.ToReference(wx, wy);
            Assert.Equal(rx, bx, 0.01f);
            Assert.Equal(ry, by, 0.01f);
        });
    }
}
