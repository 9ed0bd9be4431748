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

    RenderTexture2D target;
    bool loaded;
    int width, height;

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
            target = LoadRenderTexture(Math.Max(1, w), Math.Max(1, h));
            SetTextureFilter(target.Texture, TextureFilter.Point);
            loaded = true;
            width = w;
            height = h;
        }
        Valid = false;
        Partial = false;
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

    const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;

    /// <summary>Ends the frame and copies the picture to the window as it is.</summary>
    public void End()
    {
        EndTextureMode();
        // A straight copy between buffers of the same size and orientation: no drawing, no blending.
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Valid = true;
        Partial = false;
    }

    public void Dispose()
    {
        if (!loaded) return;
        UnloadRenderTexture(target);
        loaded = false;
        Valid = false;
    }
}
