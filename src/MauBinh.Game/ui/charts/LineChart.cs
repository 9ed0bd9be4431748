/*
 * Draws a series as a joined line ending in a dot. DrawSeries relies on Chart.Draw calling it only
 * with at least one value, since it reads the first element unchecked.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.UI.Charts;

/// <summary>A line through the values, evenly spaced left to right, with a dot on the last one.</summary>
public sealed class LineChart : Chart
{
    public Color32 lineColor { get; set; } = new(255, 205, 64);
    public float thickness { get; set; } = 2.5f;

    protected override void Describe(FrameSignature frame)
    {
        // The base adds the values and shared colours; leaving it out would drop them from the
        // frame's signature.
        base.Describe(frame);
        frame.Add(lineColor);
        frame.Add(thickness);
    }

    protected override void DrawSeries(IGraphicsDevice device, RectF plot, double[] series, float alpha)
    {
        var c = Fade(lineColor, alpha);
        float step = series.Length > 1 ? plot.Width / (series.Length - 1) : 0;
        // A single value has no segment to draw, so its dot is centred in the plot.
        float x0 = series.Length > 1 ? plot.X : plot.X + plot.Width / 2, y0 = YOf(series[0], plot);
        for (int i = 1; i < series.Length; i++)
        {
            float x1 = plot.X + i * step, y1 = YOf(series[i], plot);
            device.DrawLine(x0, y0, x1, y1, thickness, c);
            (x0, y0) = (x1, y1);
        }
        device.DrawCircle(x0, y0, thickness * 1.8f, c);
    }
}
