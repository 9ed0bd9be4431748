using Raylib_cs;
using MauBinh.Platform.Graphics;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

// A frame's course: drawn whole into the kept picture, or only in changed areas over it (cleared or
// started from the backdrop), then copied to the window and handed to the presenter.
internal sealed unsafe partial class RaylibGraphicsDevice
{
    public void BeginFrame(Color32 clearColor)
    {
        if (inFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        presenter.PresentPending();
        letterbox = CurrentLetterbox();
        BeginDrawing();
        kept.Begin(size.Width, size.Height);
        Rlgl.DisableBackfaceCulling();
        inFrame = true;
        screenClips.Reset(letterbox.Viewport);
        RectF view = letterbox.Viewport;
        bool bars = view.X > 0 || view.Y > 0 || view.Right < size.Width || view.Bottom < size.Height;
        // Clearing respects the clip, so the bars and the reference area are two clears, no drawing.
        if (bars) ClearBackground(Color.Black);
        ApplyClip(screenClips.Current);
        ClearBackground(clearColor.WithAlpha(255).ToNative());
        BeginMode2D(Camera());
    }

    public void EndFrame()
    {
        if (!inFrame) return;
        if (inArea) EndArea();
        else if (!kept.Partial)
        {
            EndMode2D();
            EndScissorMode();
        }
        Rlgl.DrawRenderBatchActive();
        bool partial = kept.Partial && presenter.CanPresentAreas;
        kept.End(partial && presenter.BackBufferHoldsLastFrame ? drawnAreas : null);
        inFrame = false;
        if (partial) presenter.FrameDrawnIn(drawnAreas);
        else presenter.FrameDrawn();
    }

    // The window keeps showing the last frame unless its size changed (which drops the kept picture).
    public bool KeepLastFrame() => kept.Valid && kept.Fits(size.Width, size.Height);

    public bool BeginFrameIn(Color32 clearColor)
    {
        if (inFrame) throw new InvalidOperationException("BeginFrameIn called during a frame");
        if (!KeepLastFrame()) return false;
        presenter.PresentPending();
        BeginDrawing();
        kept.BeginPartial();
        drawnAreas.Clear();
        Rlgl.DisableBackfaceCulling();
        inFrame = true;
        frameClear = clearColor;
        return true;
    }

    public void BeginArea(RectF area)
    {
        if (!inFrame || inArea) return;
        StartArea(area);
        ClearBackground(frameClear.WithAlpha(255).ToNative());
        BeginMode2D(Camera());
    }

    public bool KeepBackdrop()
    {
        if (!inFrame || inArea || kept.Partial) return false;
        Rlgl.DrawRenderBatchActive();
        kept.KeepBackdrop();
        ApplyClip(screenClips.Current);
        return true;
    }

    public bool BeginAreaFromBackdrop(RectF area)
    {
        if (!inFrame || inArea || !kept.Partial || !kept.HasBackdrop) return false;
        kept.CopyFromBackdrop(StartArea(area));
        BeginMode2D(Camera());
        return true;
    }

    // Clips drawing to whole target pixels around the area (its edge pixels are redrawn in full) and returns them.
    PixelArea StartArea(RectF area)
    {
        screenClips.Reset(letterbox.Viewport);
        RectF pixels = screenClips.Push(PixelArea.Around(letterbox.ToWindow(area)).ToRect());
        screenClips.Reset(pixels);
        ApplyClip(pixels);
        inArea = true;
        var drawn = PixelArea.Around(pixels);
        drawnAreas.Add(drawn);
        return drawn;
    }

    public void EndArea()
    {
        if (!inArea) return;
        EndMode2D();
        EndScissorMode();
        inArea = false;
    }
}
