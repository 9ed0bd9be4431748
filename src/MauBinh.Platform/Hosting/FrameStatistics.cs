namespace MauBinh.Platform.Hosting;

/// <summary>Frame times of a run: the work of each frame and the full frame-to-frame interval.</summary>
public sealed class FrameStatistics
{
    readonly List<double> work = new();
    readonly List<double> interval = new();
    readonly List<double> wholeWork = new();
    int inAreas, kept;

    public int Count => work.Count;

    public void Add(double workMs, double intervalMs)
    {
        work.Add(workMs);
        interval.Add(intervalMs);
    }

    /// <summary>Adds a frame of a window that draws only what changed, with how it was drawn.</summary>
    public void Add(double workMs, double intervalMs, FrameDrawing drawing)
    {
        Add(workMs, intervalMs);
        if (drawing == FrameDrawing.Whole) wholeWork.Add(workMs);
        else if (drawing == FrameDrawing.Areas) inAreas++;
        else kept++;
    }

    public double WorkPercentile(double p) => Percentile(work, p);
    public double IntervalPercentile(double p) => Percentile(interval, p);

    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(static v => v).ToArray();
        double rank = p / 100.0 * (sorted.Length - 1);
        int lo = (int)Math.Floor(rank), hi = (int)Math.Ceiling(rank);
        return sorted[lo] + (sorted[hi] - sorted[lo]) * (rank - lo);
    }

    public override string ToString() =>
        $"frames {Count}: frame work median {WorkPercentile(50):F2} ms, p99 {WorkPercentile(99):F2} ms; " +
        $"frame interval median {IntervalPercentile(50):F2} ms, p99 {IntervalPercentile(99):F2} ms" +
        (wholeWork.Count + inAreas + kept == 0 ? "" :
            $"\ndrawn whole {wholeWork.Count} (work median {Percentile(wholeWork, 50):F2} ms, p99 {Percentile(wholeWork, 99):F2} ms), " +
            $"drawn where changed {inAreas}, kept as they were {kept}");
}

/// <summary>How a frame reached the screen.</summary>
public enum FrameDrawing { Whole, Areas, Kept }
