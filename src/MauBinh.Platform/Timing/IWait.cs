namespace MauBinh.Platform.Timing;

/// <summary>Something a timed sequence can yield and wait on until it reports done.</summary>
public interface IWait
{
    bool IsDone { get; }
}
