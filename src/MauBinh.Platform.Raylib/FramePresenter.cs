using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Shows a finished frame as late as possible: right before the next frame reads input or starts drawing.
/// Until then the finished frame stays in the back buffer, so a screenshot taken after the frame is exact.
/// </summary>
internal sealed class FramePresenter
{
    readonly FramePacer pacer;
    readonly PartialPresent partial;
    readonly WindowSize size;
    readonly EventWait events;
    readonly List<PixelArea> shownAreas = new();
    bool inAreas;

    public FramePresenter(FramePacer pacer, PartialPresent partial, WindowSize size, EventWait events)
    {
        this.pacer = pacer;
        this.partial = partial;
        this.size = size;
        this.events = events;
        size.Changed += OnSizeChanged;
    }

    /// <summary>Whether finished frames can be shown in parts.</summary>
    public bool CanPresentAreas => partial.Available;

    /// <summary>
    /// Whether the back buffer still holds the last frame drawn (it was shown in parts, not swapped), so
    /// the next frame need only update its changed parts there.
    /// </summary>
    public bool BackBufferHoldsLastFrame { get; private set; }

    /// <summary>Runs after every read of the window's events (the input device latches what happened).</summary>
    public Action? EventsRead { get; set; }

    // Every read of the window's events is followed by the look at its size.
    void ReadEvents()
    {
        PollInputEvents();
        AfterEvents();
    }

    void AfterEvents()
    {
        EventsRead?.Invoke();
        size.Check();
    }

    // A frame waiting to be shown was drawn for the old size: it is swapped whole, not copied in parts (the
    // window system takes a new size for the back buffer only at a swap, and a copy of parts measured for
    // another size is refused). With none waiting, a back buffer kept by copies in parts is swapped as it
    // is: it holds the frame on screen, so nothing changes there but the size the window system draws for.
    void OnSizeChanged(int width, int height)
    {
        if (Pending) inAreas = false;
        else if (BackBufferHoldsLastFrame) SwapScreenBuffer();
        BackBufferHoldsLastFrame = false;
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
        pacer.Wait(ReadEvents);
        Pending = false;
        if (inAreas && partial.Available)
        {
            partial.Show(shownAreas, size.Width, size.Height);
            BackBufferHoldsLastFrame = true;
            ReadEvents();
        }
        else
        {
            BackBufferHoldsLastFrame = false;
            EndDrawing();
            AfterEvents();
        }
        pacer.FrameShown();
    }

    /// <summary>
    /// Waits up to <paramref name="seconds"/> for the window's next event when no frame waits to be shown (the caller
    /// knows nothing changes before then); returns the seconds waited.
    /// </summary>
    public float Idle(double seconds) => Pending ? 0f : pacer.Idle(seconds, events);

    /// <summary>Ends a wait for events from any thread.</summary>
    public void Wake() => events.Wake();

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
