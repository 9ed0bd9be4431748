/*
 * Draws a series as bars standing on or hanging from zero. Chart.Draw paints the backing and calls
 * DrawSeries only when there are values, so dividing by the length is sound, and IncludesZero
 * keeps the zero line inside the plot.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.UI.Charts;

/// <summary>One bar per value from the zero line: up in one colour, down in another.</summary>
public sealed class BarChart : Chart
{
    public Color32 upColor { get; set; } = new(72, 200, 110);
    public Color32 downColor { get; set; } = new(226, 80, 70);

    protected override bool IncludesZero => true;

    protected override void Describe(FrameSignature frame)
    {
        base.Describe(frame);
        frame.Add(upColor);
        frame.Add(downColor);
    }

    protected override void DrawSeries(IGraphicsDevice device, RectF plot, double[] series, float alpha)
    {
        float slot = plot.Width / series.Length;
        // Ten values on a plot 300 wide give slots of 30 and bars of 21, with 4.5 free on either
        // side.
        float width = Math.Max(1, slot * 0.7f);
        float zero = YOf(0, plot);
        for (int i = 0; i < series.Length; i++)
        {
            // Skipped because the one-pixel minimum height below would otherwise draw a mark for
            // zero.
            if (series[i] == 0) continue;
            float y = YOf(series[i], plot);
            float x = plot.X + i * slot + (slot - width) / 2;
            var bar = new RectF(x, Math.Min(y, zero), width, Math.Max(1, Math.Abs(zero - y)));
            device.DrawRectangle(bar, Fade(series[i] > 0 ? upColor : downColor, alpha));
        }
    }
}
