using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// The last frame, kept in a picture the size of the window: frames are drawn into it and then copied
/// to the window, so a frame that changes in a few places redraws only those places over the rest.
/// </summary>
internal sealed partial class KeptFrame : IDisposable
{
    // The binding's own declaration of this call takes no arguments; the native one takes nine.
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight,
        int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    RenderTexture2D target, backdrop;
    bool loaded, backdropLoaded;
    int width, height;

    /// <summary>Whether a backdrop was kept during the last whole frame.</summary>
    public bool HasBackdrop { get; private set; }

    /// <summary>Whether the picture holds a whole frame the window shows.</summary>
    public bool Valid { get; private set; }
    /// <summary>Whether the frame being drawn goes over the kept one rather than replacing it.</summary>
    public bool Partial { get; private set; }

    public bool Fits(int w, int h) => loaded && w == width && h == height;

    /// <summary>Starts a whole frame of the given window size (a new size makes a new picture).</summary>
    public void Begin(int w, int h)
    {
        if (!Fits(w, h))
        {
            if (loaded) UnloadRenderTexture(target);
            UnloadBackdrop();
            target = LoadRenderTexture(Math.Max(1, w), Math.Max(1, h));
            SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
            width = w;
            height = h;
        }
        Valid = false;
        Partial = false;
        HasBackdrop = false;
        BeginTextureMode(target);
    }

    /// <summary>Starts a frame drawn over the kept one.</summary>
    public void BeginPartial()
    {
        Partial = true;
        BeginTextureMode(target);
    }

    /// <summary>Draws into the picture again after something else was drawn into a texture mid-frame.</summary>
    public void Rebind() => BeginTextureMode(target);

    const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    /// <summary>Copies the whole frame drawn so far into the backdrop (drawing goes on into the frame).</summary>
    public void KeepBackdrop()
    {
        if (!backdropLoaded)
        {
            backdrop = LoadRenderTexture(width, height);
            backdropLoaded = true;
        }
        Rlgl.DisableScissorTest();
        Copy(backdrop.Id, target.Id, 0, 0, width, height);
        Rlgl.BindFramebuffer(Framebuffer, target.Id);
        HasBackdrop = true;
    }

    /// <summary>Copies the backdrop's pixels in a rectangle (window pixels, y down) into the frame being drawn.</summary>
    public void CopyFromBackdrop(PixelArea a)
    {
        if (!HasBackdrop) return;
        Rlgl.DrawRenderBatchActive();
        Copy(target.Id, backdrop.Id, a);
        Rlgl.BindFramebuffer(Framebuffer, target.Id);
    }

    // Buffers count rows from the bottom.
    void Copy(uint to, uint from, PixelArea a) => Copy(to, from, a.X, height - a.Y - a.Height, a.Width, a.Height);

    static void Copy(uint to, uint from, int x, int y, int w, int h)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        BlitFramebuffer(x, y, x + w, y + h, x, y, x + w, y + h, ColorBufferBit);
    }

    void UnloadBackdrop()
    {
        if (backdropLoaded) UnloadRenderTexture(backdrop);
        backdropLoaded = false;
        HasBackdrop = false;
    }

    /// <summary>
    /// Ends the frame and copies the picture to the window as it is: all of it, or only the given parts
    /// when the window's back buffer still holds the last frame.
    /// </summary>
    public void End(IReadOnlyList<PixelArea>? only = null)
    {
        EndTextureMode();
        // Drawn, not blitted: the window's pixel format differs from the picture's, and a software renderer
        // compiles a conversion shader for a blit at every launch (~50 ms), where a drawn quad's shader is
        // kept in its shader cache. Unblended and sampled at texel centres, it is still an exact copy.
        Rlgl.DisableColorBlend();
        if (only is null) Show(new PixelArea(0, 0, width, height));
        else foreach (var a in only) Show(a);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Valid = true;
        Partial = false;
    }

    // The picture's rows count from the bottom: the source is turned over onto the window's area.
    void Show(PixelArea a) =>
        DrawTexturePro(target.Texture, new Rectangle(a.X, height - a.Y - a.Height, a.Width, -a.Height),
            new Rectangle(a.X, a.Y, a.Width, a.Height), System.Numerics.Vector2.Zero, 0f, Color.White);

    /// <summary>Lets the picture and its backdrop go (the window's size changed): the next frame is drawn whole, at the new size.</summary>
    public void Drop()
    {
        UnloadBackdrop();
        Valid = false;
        Partial = false;
        if (!loaded) return;
        UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Drop();
}
