using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Shows a finished frame as late as possible: right before the next frame reads input or starts drawing.
/// Until then the finished frame stays in the back buffer, so a screenshot taken after the frame is exact.
/// </summary>
internal sealed class FramePresenter(FramePacer pacer, PartialPresent partial)
{
    readonly List<PixelArea> shownAreas = new();
    bool inAreas;

    /// <summary>Whether finished frames can be shown in parts.</summary>
    public bool CanPresentAreas => partial.Available;

    /// <summary>
    /// Whether the back buffer still holds the last frame drawn (it was shown in parts, not swapped), so
    /// the next frame need only update its changed parts there.
    /// </summary>
    public bool BackBufferHoldsLastFrame { get; private set; }

    /// <summary>Runs after every read of the window's events (the input device latches what happened).</summary>
    public Action? EventsRead { get; set; }

    void ReadEvents()
    {
        PollInputEvents();
        EventsRead?.Invoke();
    }

    /// <summary>A frame has been drawn and not yet shown.</summary>
    public bool Pending { get; private set; }

    /// <summary>A whole frame is ready in the back buffer.</summary>
    public void FrameDrawn()
    {
        Pending = true;
        inAreas = false;
    }

    /// <summary>A frame that changed only in these parts is ready in the back buffer (shown in parts where possible).</summary>
    public void FrameDrawnIn(IReadOnlyList<PixelArea> areas)
    {
        Pending = true;
        inAreas = partial.Available;
        shownAreas.Clear();
        shownAreas.AddRange(areas);
    }

    /// <summary>Waits for the frame's turn, shows it and reads the window's events.</summary>
    public void PresentPending()
    {
        if (!Pending) return;
        Pending = false;
        pacer.Wait(ReadEvents);
        if (inAreas)
        {
            partial.Show(shownAreas, GetScreenHeight());
            ReadEvents();
            BackBufferHoldsLastFrame = true;
        }
        else
        {
            EndDrawing();
            EventsRead?.Invoke();
            BackBufferHoldsLastFrame = false;
        }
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
