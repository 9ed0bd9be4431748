using MauBinh.Platform.Graphics;
using MauBinh.Platform.UI;

namespace MauBinh.Game.UI.Charts;

/// <summary>
/// A chart of a series of values drawn into its rectangle: a backing, a faint line at each end of the
/// range and a stronger one at zero when zero is inside it. The range always holds zero for bars and
/// is padded so a flat series still shows.
/// </summary>
public abstract class Chart : Graphic
{
    const float Inset = 6;

    double[] values = [];

    public Chart() => raycastTarget = false;

    public Color32 backColor { get; set; } = new(0, 0, 0, 90);
    public Color32 gridColor { get; set; } = new(255, 255, 255, 40);
    public Color32 zeroColor { get; set; } = new(255, 255, 255, 110);

    /// <summary>The series, oldest first.</summary>
    public IReadOnlyList<double> Values => values;

    /// <summary>The lowest and highest value the chart's height spans.</summary>
    public (double Min, double Max) Range { get; private set; } = (0, 1);

    /// <summary>
    /// The lowest and highest value drawn, zero included where the range holds it: what the axis ends are
    /// labelled with (null without values).
    /// </summary>
    public (double Low, double High)? Extent { get; private set; }

    public void SetValues(IEnumerable<double> series) => SetSeries(series, []);

    /// <summary>The series, with other levels the chart draws (<paramref name="alsoDrawn"/>) inside its range.</summary>
    protected void SetSeries(IEnumerable<double> series, IEnumerable<double> alsoDrawn)
    {
        values = series.ToArray();
        var drawn = values.Length == 0 ? values : values.Concat(alsoDrawn).ToArray();
        Range = RangeOf(drawn, IncludesZero);
        Extent = drawn.Length == 0 ? null
            : IncludesZero ? (Math.Min(drawn.Min(), 0), Math.Max(drawn.Max(), 0)) : (drawn.Min(), drawn.Max());
    }

    /// <summary>Whether the range is stretched to hold zero.</summary>
    protected virtual bool IncludesZero => false;

    public override void Draw(IGraphicsDevice device, RectF rect, float alpha)
    {
        device.DrawRoundedRectangle(rect, 8, Fade(backColor, alpha));
        var plot = new RectF(rect.X + Inset, rect.Y + Inset, rect.Width - 2 * Inset, rect.Height - 2 * Inset);
        var grid = Fade(gridColor, alpha);
        device.DrawLine(plot.X, plot.Y, plot.Right, plot.Y, 1, grid);
        device.DrawLine(plot.X, plot.Bottom, plot.Right, plot.Bottom, 1, grid);
        if (Range.Min < 0 && Range.Max > 0)
            device.DrawLine(plot.X, YOf(0, plot), plot.Right, YOf(0, plot), 1.5f, Fade(zeroColor, alpha));
        if (values.Length > 0) DrawSeries(device, plot, values, alpha);
    }

    // A new series is a new array, so the array itself tells whether the values changed.
    protected override void Describe(FrameSignature frame)
    {
        frame.Add(values);
        frame.Add(backColor);
        frame.Add(gridColor);
        frame.Add(zeroColor);
    }

    protected abstract void DrawSeries(IGraphicsDevice device, RectF plot, double[] series, float alpha);

    /// <summary>Where <paramref name="value"/> lies on the screen, y down.</summary>
    protected float YOf(double value, RectF plot)
    {
        var (min, max) = Range;
        return plot.Bottom - (float)((value - min) / (max - min)) * plot.Height;
    }

    static (double Min, double Max) RangeOf(double[] series, bool withZero)
    {
        double min = series.Length == 0 ? 0 : series.Min(), max = series.Length == 0 ? 0 : series.Max();
        if (withZero) (min, max) = (Math.Min(min, 0), Math.Max(max, 0));
        if (max - min < 1e-9) (min, max) = (min - 1, max + 1);
        double pad = (max - min) * 0.05;
        return (withZero && min == 0 ? 0 : min - pad, withZero && max == 0 ? 0 : max + pad);
    }
}
