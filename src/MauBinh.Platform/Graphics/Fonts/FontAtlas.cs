namespace MauBinh.Platform.Graphics.Fonts;

/// <summary>One glyph of an atlas: its codepoint, where its image is drawn from the pen, how far the pen moves, and its place in the atlas.</summary>
public readonly record struct AtlasGlyph(int Codepoint, int OffsetX, int OffsetY, int AdvanceX, RectF Rect);

/// <summary>
/// A font baked at one size: two bytes a pixel (gray, coverage), the image followed by its
/// <paramref name="MipLevels"/> - 1 smaller copies, and its glyphs in the order asked for.
/// </summary>
public sealed record FontAtlas(int Width, int Height, int MipLevels, byte[] Pixels, AtlasGlyph[] Glyphs)
{
    public const int Channels = 2;
}
