namespace MauBinh.Platform.Graphics;

/// <summary>
/// What the engine needs to draw a frame. All coordinates are reference-screen pixels
/// (1280×720, origin top-left, y down); the device maps them to the window with letterboxing.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>Reference resolution the frame is laid out in.</summary>
    int ReferenceWidth { get; }
    int ReferenceHeight { get; }

    /// <summary>Window pixels per reference pixel: how large the reference screen is drawn.</summary>
    float PixelScale => 1f;
    /// <summary>The monitor's content scale (the system's display scaling) that the window system does not
    /// already apply to the window's pixels; 1 where it does, or where there is none.</summary>
    float ContentScale => 1f;

    Texture CreateTexture(PixelImage image);
    void DestroyTexture(Texture texture);

    void BeginFrame(Color32 clearColor);
    void EndFrame();

    /// <summary>
    /// Asked instead of drawing a frame that would look exactly like the last one drawn: true when the
    /// window still shows that frame and nothing need be drawn. A device that cannot keep frames answers false.
    /// </summary>
    bool KeepLastFrame() => false;

    /// <summary>
    /// Starts a frame drawn only in some areas over the last frame drawn (each between <see cref="BeginArea"/>
    /// and <see cref="EndArea"/>, ended by <see cref="EndFrame"/>); false when the device keeps no frame to draw over.
    /// </summary>
    bool BeginFrameIn(Color32 clearColor) => false;
    /// <summary>Clears <paramref name="area"/> (reference pixels) to the frame's colour; drawing stays inside it until <see cref="EndArea"/>.</summary>
    void BeginArea(RectF area) { }
    void EndArea() { }

    /// <summary>
    /// During a whole frame: keeps a copy of what has been drawn so far (the backdrop), for later frames'
    /// areas to start from. False when the device keeps none.
    /// </summary>
    bool KeepBackdrop() => false;
    /// <summary>Like <see cref="BeginArea"/>, but the area starts as the kept backdrop instead of the frame's colour; false when there is none.</summary>
    bool BeginAreaFromBackdrop(RectF area) => false;

    void DrawTexture(Texture texture, RectF source, RectF destination, Color32 tint);
    /// <summary>Triangles (three vertices each) textured from <paramref name="texture"/>.</summary>
    void DrawTriangles(Texture texture, ReadOnlySpan<TexturedVertex> vertices, Color32 tint);
    void DrawRectangle(RectF rect, Color32 color);
    void DrawRectangleLines(RectF rect, float thickness, Color32 color);

    /// <summary>Draws one line of text with its top-left corner at (x, y); size is the font's pixel height.</summary>
    void DrawText(string text, float x, float y, float size, Color32 color, bool bold);
    /// <summary>Width and height of one line of text.</summary>
    (float Width, float Height) MeasureText(string text, float size, bool bold);
    /// <summary>Which fonts draw the text: pictures with text drawn by devices of equal identity look the same.
    /// Null when the device draws no real text (pictures it makes are not worth keeping).</summary>
    string? TextIdentity => null;

    void DrawRoundedRectangle(RectF rect, float radius, Color32 color);
    void DrawCircle(float x, float y, float radius, Color32 color);
    void DrawTriangle(float x1, float y1, float x2, float y2, float x3, float y3, Color32 color);
    void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color32 color);

    void BeginClip(RectF rect);
    void EndClip();

    /// <summary>
    /// Draws into a new texture of the given size (coordinates are the texture's pixels, y down) and returns it.
    /// Used to make the game's art in code at start-up. A headless device returns a blank texture of that size.
    /// </summary>
    Texture RenderToTexture(int width, int height, Action draw);

    /// <summary>
    /// Draws like <see cref="RenderToTexture"/> but returns the pixels (plain colour, rows top to bottom),
    /// so drawn text can be combined with pictures painted in code. A headless device returns a transparent image.
    /// </summary>
    PixelImage RenderToImage(int width, int height, Action draw);
}
