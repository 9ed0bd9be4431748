namespace MauBinh.Platform.Graphics.Fonts;

/// <summary>What an atlas is made from: the code that makes it, the font file's content, the size, the padding and the codepoints.</summary>
public sealed record FontAtlasKey(string Maker, ulong FontChecksum, int PixelSize, int Padding, int[] Codepoints);
