using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Shows a finished frame as late as possible: right before the next frame reads input or starts drawing.
/// Until then the finished frame stays in the back buffer, so a screenshot taken after the frame is exact.
/// </summary>
internal sealed class FramePresenter(FramePacer pacer)
{
    /// <summary>Runs after every read of the window's events (the input device latches what happened).</summary>
    public Action? EventsRead { get; set; }

    void ReadEvents()
    {
        PollInputEvents();
        EventsRead?.Invoke();
    }

    /// <summary>A frame has been drawn and not yet shown.</summary>
    public bool Pending { get; private set; }

    public void FrameDrawn() => Pending = true;

    /// <summary>Waits for the frame's turn, shows it and reads the window's events.</summary>
    public void PresentPending()
    {
        if (!Pending) return;
        Pending = false;
        pacer.Wait(ReadEvents);
        EndDrawing();
        EventsRead?.Invoke();
        pacer.FrameShown();
    }

    /// <summary>
    /// Starts a frame's input: shows the finished frame, or, when nothing was drawn since the last one,
    /// keeps the same pace and reads the events without drawing (a still screen need not be redrawn).
    /// </summary>
    public void BeginInput()
    {
        if (Pending)
        {
            PresentPending();
            return;
        }
        pacer.Wait(ReadEvents);
        ReadEvents();
        pacer.FrameShown();
    }
}
