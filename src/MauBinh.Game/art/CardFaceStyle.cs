namespace MauBinh.Game.Art;

/// <summary>
/// The corner index of a card face (its rank and suit sign) and the size of its centre: the normal faces, or the
/// large-print ones whose indices are about twice as big, readable on the smallest window, with plain centres.
/// All sizes are in face pixels (a face is 240×336).
/// </summary>
internal sealed record CardFaceStyle(int RankCellW, int RankCellH, float RankSize, float IndexSuitSize, float RankCapY,
    float PipSize, float AcePipSize, bool CourtPanels)
{
    public static readonly CardFaceStyle Normal = new(60, 46, 48f, 40f, 6f, 104f, 150f, CourtPanels: true);
    public static readonly CardFaceStyle LargePrint = new(118, 86, 92f, 66f, 8f, 64f, 84f, CourtPanels: false);

    public const int IndexX = 6, IndexY = 8;
    /// <summary>Where capitals and digits sit inside a line of text of a given size (the font's proportions).</summary>
    public const float CapTop = 0.17f, CapHeight = 0.63f;

    public float IndexSuitX => IndexX + RankCellW / 2f;
    public float IndexSuitY => IndexY + RankCapY + CapHeight * RankSize + 8 + IndexSuitSize / 2;
}
