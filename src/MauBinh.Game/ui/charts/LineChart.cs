using MauBinh.Platform.Graphics;

namespace MauBinh.Game.UI.Charts;

/// <summary>
/// A line through the values, evenly spaced left to right, with a dot on the last one. Coins that came in
/// between two values from elsewhere (<see cref="TopUps"/>) are drawn as a step of their own colour before the
/// line goes on, so they do not read as part of the next value's change.
/// </summary>
public sealed class LineChart : Chart
{
    public Color32 lineColor { get; set; } = new(255, 205, 64);
    public Color32 topUpColor { get; set; } = new(96, 196, 255);
    public float thickness { get; set; } = 2.5f;

    double[] topUps = [];

    /// <summary>For each value, what came in from elsewhere just before it (0 for nothing).</summary>
    public IReadOnlyList<double> TopUps => topUps;

    /// <summary>The values and, for each, what came in from elsewhere just before it.</summary>
    public void SetValues(IEnumerable<double> series, IEnumerable<double> topUpsBefore)
    {
        var values = series.ToArray();
        topUps = topUpsBefore.Take(values.Length).ToArray();
        var levels = new List<double>();
        for (int i = 1; i < topUps.Length; i++)
            if (topUps[i] > 0) levels.Add(values[i - 1] + topUps[i]);
        SetSeries(values, levels);
    }

    protected override void Describe(FrameSignature frame)
    {
        base.Describe(frame);
        frame.Add(lineColor);
        frame.Add(topUpColor);
        frame.Add(thickness);
        frame.Add(topUps);
    }

    protected override void DrawSeries(IGraphicsDevice device, RectF plot, double[] series, float alpha)
    {
        var c = Fade(lineColor, alpha);
        var step = Fade(topUpColor, alpha);
        float dx = series.Length > 1 ? plot.Width / (series.Length - 1) : 0;
        float x0 = series.Length > 1 ? plot.X : plot.X + plot.Width / 2, y0 = YOf(series[0], plot);
        for (int i = 1; i < series.Length; i++)
        {
            if (i < topUps.Length && topUps[i] > 0)
            {
                float up = YOf(series[i - 1] + topUps[i], plot);
                device.DrawLine(x0, y0, x0, up, thickness + 1, step);
                device.DrawCircle(x0, up, thickness * 1.6f, step);
                y0 = up;
            }
            float x1 = plot.X + i * dx, y1 = YOf(series[i], plot);
            device.DrawLine(x0, y0, x1, y1, thickness, c);
            (x0, y0) = (x1, y1);
        }
        device.DrawCircle(x0, y0, thickness * 1.8f, c);
    }
}
