/*
 * Holds a colour in four bytes and builds new ones from 0-to-1 floats, a replaced alpha or a
 * blend.
 */
namespace MauBinh.Platform.Graphics;

/// <summary>A colour with 8-bit channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public static Color32 FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    public Color32 WithAlpha(byte a) => this with { A = a };

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // Beyond 0 to 1, a channel could leave the byte range before its cast.
        t = Math.Clamp(t, 0f, 1f);
        // The casts drop the fraction: 0 to 255 at 0.5 gives 127.
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Rounds ties to even, then clamps: 0.5 gives 127.5, so 128; 1.2 gives 306, so 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
