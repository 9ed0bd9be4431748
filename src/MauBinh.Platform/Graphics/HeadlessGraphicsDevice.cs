namespace MauBinh.Platform.Graphics;

/// <summary>A device with no screen: textures keep only their size and drawing counts the calls.</summary>
public sealed class HeadlessGraphicsDevice : IGraphicsDevice
{
    sealed class HeadlessTexture(int w, int h) : Texture(w, h)
    {
        public void Dispose() => IsDisposed = true;
    }

    public int ReferenceWidth { get; init; } = 1280;
    public int ReferenceHeight { get; init; } = 720;
    /// <summary>Window pixels per reference pixel of the window it stands for (tests of layouts at other sizes).</summary>
    public float PixelScale { get; set; } = 1f;
    public float ContentScale { get; set; } = 1f;
    /// <summary>Draw calls issued since the last <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }
    public int TexturesAlive { get; private set; }
    /// <summary>Whether it keeps the last frame as a window does, so unchanged frames are not drawn and changed ones only where they changed.</summary>
    public bool KeepsFrames { get; set; }
    /// <summary>The areas the last frame drawn in areas was drawn in.</summary>
    public List<RectF> Areas { get; } = new();

    /// <summary>Whether, keeping frames, it also keeps a backdrop for areas to start from.</summary>
    public bool KeepsBackdrops { get; set; }
    /// <summary>In the last whole frame, how many draw calls came before the backdrop was kept (-1: none was).</summary>
    public int BackdropKeptAfter { get; private set; } = -1;
    /// <summary>Of <see cref="Areas"/>, those that started from the backdrop.</summary>
    public List<RectF> AreasFromBackdrop { get; } = new();

    public bool KeepLastFrame() => KeepsFrames;

    public bool BeginFrameIn(Color32 clearColor)
    {
        if (!KeepsFrames) return false;
        DrawCalls = 0;
        Areas.Clear();
        AreasFromBackdrop.Clear();
        return true;
    }

    public void BeginArea(RectF area) => Areas.Add(area);

    public bool KeepBackdrop()
    {
        if (!KeepsFrames || !KeepsBackdrops) return false;
        BackdropKeptAfter = DrawCalls;
        return true;
    }

    public bool BeginAreaFromBackdrop(RectF area)
    {
        if (BackdropKeptAfter < 0) return false;
        Areas.Add(area);
        AreasFromBackdrop.Add(area);
        return true;
    }

    public Texture CreateTexture(PixelImage image)
    {
        TexturesAlive++;
        return new HeadlessTexture(image.Width, image.Height);
    }

    public void DestroyTexture(Texture texture)
    {
        if (texture is HeadlessTexture t && !t.IsDisposed)
        {
            t.Dispose();
            TexturesAlive--;
        }
    }

    public void BeginFrame(Color32 clearColor)
    {
        DrawCalls = 0;
        BackdropKeptAfter = -1;
    }
    public void EndFrame() { }
    public void DrawTexture(Texture texture, RectF source, RectF destination, Color32 tint) => DrawCalls++;
    public void DrawTriangles(Texture texture, ReadOnlySpan<TexturedVertex> vertices, Color32 tint) => DrawCalls++;
    public void DrawRectangle(RectF rect, Color32 color) => DrawCalls++;
    public void DrawRectangleLines(RectF rect, float thickness, Color32 color) => DrawCalls++;
    public void DrawText(string text, float x, float y, float size, Color32 color, bool bold) => DrawCalls++;

    /// <summary>Null: its pictures have no real text. Tests of what keeps pictures give it a name.</summary>
    public string? TextIdentity { get; set; }

    // A fixed advance keeps layout deterministic in tests.
    public (float Width, float Height) MeasureText(string text, float size, bool bold) => (text.Length * size * 0.55f, size);

    public void DrawRoundedRectangle(RectF rect, float radius, Color32 color) => DrawCalls++;
    public void DrawCircle(float x, float y, float radius, Color32 color) => DrawCalls++;
    public void DrawTriangle(float x1, float y1, float x2, float y2, float x3, float y3, Color32 color) => DrawCalls++;
    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color32 color) => DrawCalls++;
    public void BeginClip(RectF rect) { }
    public void EndClip() { }

    public Texture RenderToTexture(int width, int height, Action draw)
    {
        draw();
        TexturesAlive++;
        return new HeadlessTexture(width, height);
    }

    public PixelImage RenderToImage(int width, int height, Action draw)
    {
        draw();
        return new PixelImage(width, height);
    }
}
