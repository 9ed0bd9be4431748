namespace MauBinh.Game.Result;

/// <summary>What the result grid's marks and columns mean, as its legend ("?") tells the player.</summary>
public static class ResultLegend
{
    public const string Title = "Cách đọc bảng kết quả";
    public const string Caption = "?";

    public static readonly string[] Lines =
    [
        "1 2 3 4: chi thắng (+) hay thua (-) ở chi đó khi so với người chơi số 1, 2, 3, 4",
        ResultLine.Self + ": chính người chơi đó      " + ResultLine.NotCompared + ": không so (binh lủng hoặc mậu binh)",
        ResultPanelBuilder.FoulAndSpecialHeading + ": chi phạt binh lủng và chi thắng mậu binh",
        ResultPanelBuilder.ScoopHeading + ": chi phạt thêm khi sập ba chi, ngoài ba chi đã thua",
        ResultPanelBuilder.AceHeading + ": chi tính Át      " + ResultPanelBuilder.PointsHeading + ": tổng số chi      "
            + ResultPanelBuilder.CoinsHeading + ": Xu thắng thua (chi × mức cược)",
    ];
}
