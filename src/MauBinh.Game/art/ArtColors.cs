/*
 * Keeps shared fixed colours in one place and derives lighter or darker ones from a given colour.
 */
using MauBinh.Platform.Graphics;

namespace MauBinh.Game.Art;

/// <summary>The colours the art shares.</summary>
public static class ArtColors
{
    public static readonly Color32 SuitRed = new(204, 30, 46);
    public static readonly Color32 SuitBlack = new(26, 28, 36);
    public static readonly Color32 SuitBlue = new(22, 86, 196);
    public static readonly Color32 SuitGreen = new(20, 128, 58);
    public static readonly Color32 CardWhite = new(253, 252, 248);
    public static readonly Color32 CardEdge = new(150, 152, 162);
    public static readonly Color32 Gold = new(226, 184, 82);
    public static readonly Color32 GoldDark = new(168, 120, 34);
    public static readonly Color32 GoldLight = new(255, 230, 140);

    /// <summary>
    /// Scales red, green and blue, drops fractions and keeps alpha. Clamping precedes the byte
    /// cast, which could otherwise wrap: Gold at factor 2 gives (255, 255, 164), with red held at
    /// 255 instead of 452.
    /// </summary>
    public static Color32 Shade(Color32 c, float factor) => new(
        (byte)Math.Clamp((int)(c.R * factor), 0, 255),
        (byte)Math.Clamp((int)(c.G * factor), 0, 255),
        (byte)Math.Clamp((int)(c.B * factor), 0, 255), c.A);
}
