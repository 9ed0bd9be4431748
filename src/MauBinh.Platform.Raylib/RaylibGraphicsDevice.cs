using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using MauBinh.Platform.Graphics;
using static Raylib_cs.Raylib;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Draws in reference pixels: a 2D camera scales and offsets the reference screen into the window
/// (black bars outside it), and everything drawn is clipped to that area. Frames are drawn into a kept
/// picture of the window and copied to it, so the next frame can redraw only the places that changed.
/// </summary>
internal sealed unsafe partial class RaylibGraphicsDevice : IGraphicsDevice, IDisposable
{
    readonly FramePresenter presenter;
    readonly TextRenderer text;
    readonly ClipStack screenClips = new();
    /// <summary>
    /// Kept apart from screenClips so that rendering into a texture during a frame leaves the
    /// frame's own clips intact for restoring.
    /// </summary>
    readonly ClipStack textureClips = new();
    /// <summary>
    /// The fit used by the current frame. It is refreshed in BeginFrame only, and KeepLastFrame
    /// compares it with a fresh one to tell whether the old picture still lines up.
    /// </summary>
    Letterbox letterbox;
    readonly KeptFrame kept = new();
    /// <summary>
    /// Window-pixel areas redrawn since BeginFrameIn cleared the list; EndFrame hands them to the
    /// presenter.
    /// </summary>
    readonly List<PixelArea> drawnAreas = new();
    bool inFrame;
    bool inTexture;
    bool inArea;
    /// <summary>
    /// Set by BeginFrameIn and used, made opaque, by each BeginArea of that frame.
    /// </summary>
    Color32 frameClear;

    readonly WindowSize size;

    public RaylibGraphicsDevice(FramePresenter presenter, WindowSize size, TextRenderer text, int referenceWidth, int referenceHeight)
    {
        this.presenter = presenter;
        this.size = size;
        // Pictures of the old size are never drawn over or shown again.
        size.Changed += (_, _) => kept.Drop();
        this.text = text;
        ReferenceWidth = referenceWidth;
        ReferenceHeight = referenceHeight;
        letterbox = CurrentLetterbox();
    }

    public int ReferenceWidth { get; }
    public int ReferenceHeight { get; }

    public float PixelScale => CurrentLetterbox().Scale;

    public float ContentScale => DisplayScale.Unapplied();

    public Letterbox CurrentLetterbox() => Letterbox.Fit(size.Width, size.Height, ReferenceWidth, ReferenceHeight);

    /// <summary>
    /// An image that brings its own smaller copies is uploaded as it is; otherwise the chain is
    /// built here from the full-size pixels.
    /// </summary>
    public Texture CreateTexture(PixelImage image) =>
        image.MipChainPixels is { } chain
            ? Upload(chain.Span, image.MipLevelCount, image.Width, image.Height)
            : Upload(image.Pixels, image.Width, image.Height);

    /// <summary>Uploads RGBA8 pixels with a full chain of smaller copies, so sprites drawn small stay smooth.</summary>
    static RaylibTexture Upload(byte[] rgba, int width, int height)
    {
        byte[] chain = MipChain.Build(rgba, width, height, out int levels);
        return Upload(chain, levels, width, height);
    }

    /// <summary>Uploads an image followed by its smaller copies, all levels in one buffer.</summary>
    static RaylibTexture Upload(ReadOnlySpan<byte> chain, int levels, int width, int height)
    {
        Texture2D t;
        // The native image only borrows the managed buffer, so the upload has to finish while it
        // is pinned, and the image must not be passed to UnloadImage.
        fixed (byte* p = chain)
        {
            var native = new Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            t = LoadTextureFromImage(native);
        }
        // With smaller copies present this filter takes the nearest one and smooths within it: as free of
        // shimmer as blending two copies, and much cheaper for a software renderer.
        SetTextureFilter(t, TextureFilter.Bilinear);
        SetTextureWrap(t, TextureWrap.Clamp);
        return new RaylibTexture(t);
    }

    /// <summary>
    /// A second call for the same texture does nothing, because the first marks it disposed; the
    /// draw methods check the same mark and skip it.
    /// </summary>
    public void DestroyTexture(Texture texture)
    {
        if (texture is RaylibTexture t && !t.IsDisposed)
        {
            UnloadTexture(t.Handle);
            t.MarkDisposed();
        }
    }

    /// <summary>
    /// Maps a reference point p to offset + p * scale: with offset 10 and scale 1.5, x = 20 lands
    /// on window pixel 40.
    /// </summary>
    Camera2D Camera() => new(new Vector2(letterbox.OffsetX, letterbox.OffsetY), Vector2.Zero, 0f, letterbox.Scale);

    /// <summary>Scale from drawing coordinates to target pixels.</summary>
    float Zoom => inTexture ? 1f : letterbox.Scale;

    public void DrawTexture(Texture texture, RectF source, RectF destination, Color32 tint)
    {
        if (texture is not RaylibTexture t || t.IsDisposed) return;
        DrawTexturePro(t.Handle, source.ToNative(), destination.ToNative(), Vector2.Zero, 0f, tint.ToNative());
    }

    public void DrawTriangles(Texture texture, ReadOnlySpan<TexturedVertex> vertices, Color32 tint)
    {
        if (texture is not RaylibTexture t || t.IsDisposed) return;
        // One or two leftover vertices that do not complete a triangle are dropped.
        int count = vertices.Length - vertices.Length % 3;
        const int TrianglesPerBatch = 512;
        // Splits long lists so that no batch request exceeds 512 * 4 = 2048 vertices. For 3000
        // vertices the first pass takes 1536 (512 triangles) and the second 1464 (488 triangles,
        // sent as 1952 vertices).
        for (int start = 0; start < count; start += TrianglesPerBatch * 3)
        {
            int end = Math.Min(count, start + TrianglesPerBatch * 3);
            // Each triangle goes out as a quad with its last corner doubled: textured quads keep
            // their texture in the batch, where a change of primitive kind would drop it.
            Rlgl.CheckRenderBatchLimit((end - start) / 3 * 4);
            Rlgl.SetTexture(t.Handle.Id);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
            for (int i = start; i < end; i += 3)
            {
                Emit(vertices[i]);
                Emit(vertices[i + 1]);
                Emit(vertices[i + 2]);
                Emit(vertices[i + 2]);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    static void Emit(in TexturedVertex v)
    {
        Rlgl.TexCoord2f(v.U, v.V);
        Rlgl.Vertex2f(v.X, v.Y);
    }

    public void DrawRectangle(RectF rect, Color32 color) => DrawRectangleRec(rect.ToNative(), color.ToNative());

    public void DrawRectangleLines(RectF rect, float thickness, Color32 color) =>
        DrawRectangleLinesEx(rect.ToNative(), thickness, color.ToNative());

    public void DrawText(string value, float x, float y, float size, Color32 color, bool bold)
    {
        if (string.IsNullOrEmpty(value)) return;
        // Glyphs start on whole target pixels so small text stays sharp.
        float ox = inTexture ? 0 : letterbox.OffsetX, oy = inTexture ? 0 : letterbox.OffsetY;
        // Rounds in target pixels, then converts back to drawing units. With offset 10 and zoom
        // 1.5, x = 5 falls on 17.5, rounds to 18 and becomes 8 / 1.5 = 5.33.
        float sx = (MathF.Round(ox + x * Zoom) - ox) / Zoom;
        float sy = (MathF.Round(oy + y * Zoom) - oy) / Zoom;
        text.Draw(value, sx, sy, size, color.ToNative(), bold);
    }

    public string? TextIdentity => text.Identity;

    /// <summary>
    /// Empty text has no width but still reports the font size as its height.
    /// </summary>
    public (float Width, float Height) MeasureText(string value, float size, bool bold) =>
        string.IsNullOrEmpty(value) ? (0f, size) : text.Measure(value, size, bold);

    public void DrawRoundedRectangle(RectF rect, float radius, Color32 color)
    {
        float shortest = Math.Min(rect.Width, rect.Height);
        if (shortest <= 0) return;
        // The native call wants the radius as a share of half the shorter side: radius 10 on a 100
        // by 40 rectangle gives 20 / 40 = 0.5. Larger radii stop at 1, fully round ends.
        float roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        if (roundness <= 0f) { DrawRectangle(rect, color); return; }
        int segments = Math.Clamp((int)(radius * Zoom / 2f) + 4, 4, 32);
        DrawRectangleRounded(rect.ToNative(), roundness, segments, color.ToNative());
    }

    public void DrawCircle(float x, float y, float radius, Color32 color)
    {
        if (radius <= 0) return;
        // Segments grow with the radius on the target, so enlarged circles stay smooth: radius 10
        // at zoom 2 gives 32. The limits are 16 and 180.
        int segments = Math.Clamp((int)(radius * Zoom) + 12, 16, 180);
        DrawCircleSector(new Vector2(x, y), radius, 0f, 360f, segments, color.ToNative());
    }

    /// <summary>
    /// The corners may come in either winding order, because frames and texture rendering both turn
    /// backface culling off.
    /// </summary>
    public void DrawTriangle(float x1, float y1, float x2, float y2, float x3, float y3, Color32 color) =>
        Raylib_cs.Raylib.DrawTriangle(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x3, y3), color.ToNative());

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color32 color) =>
        DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thickness, color.ToNative());

    ClipStack Clips => inTexture ? textureClips : screenClips;

    /// <summary>
    /// Scissoring works in target pixels and ignores the camera, so a clip for the window is
    /// converted first. Pair each call with EndClip on the same target, since inTexture decides
    /// which stack is used.
    /// </summary>
    public void BeginClip(RectF rect) => ApplyClip(Clips.Push(inTexture ? rect : letterbox.ToWindow(rect)));

    public void EndClip() => ApplyClip(Clips.Pop());

    /// <summary>
    /// Null lifts the clip. Otherwise the edges grow outward to whole pixels: 10.4 to 20.2 becomes
    /// 10 to 21, a width of 11. A clip turned inside out gets size 0 rather than a negative one.
    /// </summary>
    static void ApplyClip(RectF? clip)
    {
        if (clip is not { } c)
        {
            EndScissorMode();
            return;
        }
        int x0 = (int)MathF.Floor(c.X), y0 = (int)MathF.Floor(c.Y);
        int x1 = (int)MathF.Ceiling(c.Right), y1 = (int)MathF.Ceiling(c.Bottom);
        BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public Texture RenderToTexture(int width, int height, Action draw)
    {
        // Going through an image gives the texture upright, plain-colour pixels and its own chain
        // of smaller copies.
        PixelImage image = RenderToImage(width, height, draw);
        return Upload(image.Pixels, width, height);
    }

    public PixelImage RenderToImage(int width, int height, Action draw)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (inTexture) throw new InvalidOperationException("drawing into a texture cannot be nested");
        bool wasInFrame = inFrame;
        if (wasInFrame)
        {
            // The frame's camera and clip must not apply to the texture, so both end before the
            // target changes.
            EndMode2D();
            EndScissorMode();
        }
        RenderTexture2D target = LoadRenderTexture(width, height);
        try
        {
            BeginTextureMode(target);
            Rlgl.DisableBackfaceCulling();
            ClearBackground(new Color(0, 0, 0, 0));
            // Layers add up as premultiplied colour over a clear start: alpha stays right where
            // translucent things overlap, and the copy below turns it back into plain colour.
            Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
            // The custom mode takes the factors set just above, so they have to come first.
            BeginBlendMode(BlendMode.CustomSeparate);
            inTexture = true;
            textureClips.Reset(null);
            draw();
        }
        finally
        {
            EndScissorMode();
            EndBlendMode();
            EndTextureMode();
            inTexture = false;
        }

        byte[] pixels = ReadUpright(target, width, height);
        UnloadRenderTexture(target);

        if (wasInFrame)
        {
            // Ending texture mode leaves the window's own buffer bound, so the kept picture must
            // be bound again before the frame's clip and camera are restored.
            kept.Rebind();
            ApplyClip(screenClips.Current);
            BeginMode2D(Camera());
        }
        return new PixelImage(width, height, pixels);
    }

    /// <summary>The target's pixels turned the right way up (its rows come out bottom-up) and un-premultiplied.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static byte[] ReadUpright(RenderTexture2D target, int width, int height)
    {
        Image image = LoadImageFromTexture(target.Texture);
        try
        {
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[width * height * 4];
            byte* src = (byte*)image.Data;
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                // Output row 0 reads the last source row, which turns the picture over.
                byte* row = src + (long)(height - 1 - y) * stride;
                int o = y * stride;
                for (int i = 0; i < stride; i += 4)
                {
                    int a = row[i + 3];
                    pixels[o + i + 3] = (byte)a;
                    // Fully transparent pixels stay zero, which also avoids dividing by a zero
                    // alpha below.
                    if (a == 0) continue;
                    if (a == 255)
                    {
                        pixels[o + i] = row[i]; pixels[o + i + 1] = row[i + 1]; pixels[o + i + 2] = row[i + 2];
                        continue;
                    }
                    // Divides the alpha back out, with a / 2 added to round to nearest: a stored
                    // 64 at alpha 128 gives (16320 + 64) / 128 = 128. The cap keeps a channel
                    // slightly above its alpha from wrapping past 255.
                    pixels[o + i] = (byte)Math.Min(255, (row[i] * 255 + a / 2) / a);
                    pixels[o + i + 1] = (byte)Math.Min(255, (row[i + 1] * 255 + a / 2) / a);
                    pixels[o + i + 2] = (byte)Math.Min(255, (row[i + 2] * 255 + a / 2) / a);
                }
            }
            return pixels;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>Reads the finished frame still in the back buffer.</summary>
    public void SaveBackBuffer(string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // The frame buffer's own size: the library's screen read multiplies the window's size by the monitor's
        // content scale, which is only right for a frame buffer scaled by the window system (not on X11 or Windows).
        int width = GetRenderWidth(), height = GetRenderHeight();
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(width, height),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            if (!ExportImage(image, path)) throw new IOException($"could not write the screenshot {path}");
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>
    /// Frees the kept picture and the text renderer; textures handed out by CreateTexture are
    /// released through DestroyTexture.
    /// </summary>
    public void Dispose()
    {
        kept.Dispose();
        text.Dispose();
    }
}
