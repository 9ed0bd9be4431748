using MauBinh.Rules;

namespace MauBinh.Game.Stats;

/// <summary>Each special hand by its own name (the seat's status names only the two dragons).</summary>
public static class SpecialHandNames
{
    public static string Of(MBRule.MBWinAbsolute hand) => hand switch
    {
        MBRule.MBWinAbsolute.RONGLOC => "Rồng lốc",
        MBRule.MBWinAbsolute.SANHRONG => "Sảnh rồng",
        MBRule.MBWinAbsolute.NAMDOIMOTXAM => "Năm đôi một xám",
        MBRule.MBWinAbsolute.LUCPHE => "Lục phế bôn",
        MBRule.MBWinAbsolute.BATHUNG => "Ba thùng",
        MBRule.MBWinAbsolute.BASANH => "Ba sảnh",
        MBRule.MBWinAbsolute.CUNGMAU12 => "12 lá đồng màu",
        MBRule.MBWinAbsolute.CUNGMAU13 => "13 lá đồng màu",
        _ => "",
    };
}
