using MauBinh.Platform.Localization;

namespace MauBinh.Game.Result;

/// <summary>What the result grid's marks and columns mean, as its legend ("?") tells the player.</summary>
public static class ResultLegend
{
    public const string Title = "Cách đọc bảng kết quả";
    public const string Caption = "?";
    public const string Seats = "1 2 3 4: chi thắng (+) hay thua (-) ở chi đó khi so với người chơi số 1, 2, 3, 4";
    public const string Marks = "{0}: chính người chơi đó      {1}: không so (binh lủng hoặc mậu binh)";
    public const string FoulAndSpecial = "{0}: chi phạt binh lủng và chi thắng mậu binh";
    public const string Scoop = "{0}: chi phạt thêm khi sập ba chi, ngoài ba chi đã thua";
    public const string Rest = "{0}: chi tính Át      {1}: tổng số chi      {2}: Xu thắng thua (chi × mức cược)";

    /// <summary>The legend's lines in the current language, each column named by its heading.</summary>
    public static IReadOnlyList<string> Lines() =>
    [
        Texts.T(Seats),
        Texts.T(Marks, ResultLine.Self, ResultLine.NotCompared),
        Texts.T(FoulAndSpecial, Texts.T(ResultPanelBuilder.FoulAndSpecialHeading)),
        Texts.T(Scoop, Texts.T(ResultPanelBuilder.ScoopHeading)),
        Texts.T(Rest, Texts.T(ResultPanelBuilder.AceHeading), Texts.T(ResultPanelBuilder.PointsHeading), Texts.T(ResultPanelBuilder.CoinsHeading)),
    ];
}
