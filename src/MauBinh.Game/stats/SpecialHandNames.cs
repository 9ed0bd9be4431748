using MauBinh.Platform.Localization;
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

    /// <summary>The catalogue's context of special hands' names: "Sảnh rồng" is also a five-card branch.</summary>
    public const string Context = "mậu binh";

    /// <summary><see cref="Of"/> in the current language.</summary>
    public static string Shown(MBRule.MBWinAbsolute hand) => Shown(Of(hand));

    /// <summary>A special hand's Vietnamese name (this table's or the seat status's) in the current language.</summary>
    public static string Shown(string name) => Texts.P(Context, name);
}
