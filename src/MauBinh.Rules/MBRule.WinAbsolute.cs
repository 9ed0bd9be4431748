namespace MauBinh.Rules;

// Special thirteen-card hands that win at once.
public static partial class MBRule
{
    public enum MBWinAbsolute
    {
        RONGLOC = 0,
        SANHRONG = 1,
        NAMDOIMOTXAM = 2,
        LUCPHE = 3,
        BATHUNG = 4,
        BASANH = 5,
        CUNGMAU12 = 6,
        CUNGMAU13 = 7,
        KHONGANTRANG = 8,
    }

    /// <summary>The first special hand that the thirteen dealt cards hold, or <see cref="MBWinAbsolute.KHONGANTRANG"/>.</summary>
    public static MBWinAbsolute WinAbsolute(List<CardModel> cards)
    {
        if (RongLoc(cards))
        {
            return MBWinAbsolute.RONGLOC;
        }

        if (SanhRong(cards))
        {
            return MBWinAbsolute.SANHRONG;
        }

        if (NamDoiMotXam(cards))
        {
            return MBWinAbsolute.NAMDOIMOTXAM;
        }

        if (LucPhe(cards))
        {
            return MBWinAbsolute.LUCPHE;
        }

        if (BaThung(cards))
        {
            return MBWinAbsolute.BATHUNG;
        }

        if (BaSanh(cards))
        {
            return MBWinAbsolute.BASANH;
        }

        if (CungMau13(cards))
        {
            return MBWinAbsolute.CUNGMAU13;
        }

        return CungMau12(cards) ? MBWinAbsolute.CUNGMAU12 : MBWinAbsolute.KHONGANTRANG;
    }

    /// <summary>The chi a special hand is worth; 0 for none.</summary>
    public static int GetScoreWinAbsolute(MBWinAbsolute winType) => winType switch
    {
        MBWinAbsolute.RONGLOC or MBWinAbsolute.SANHRONG => 39,
        MBWinAbsolute.NAMDOIMOTXAM or MBWinAbsolute.LUCPHE or MBWinAbsolute.BATHUNG or MBWinAbsolute.BASANH => 6,
        MBWinAbsolute.CUNGMAU12 => 12,
        MBWinAbsolute.CUNGMAU13 => 13,
        _ => 0,
    };

    public static string GetStringWinAbsolute(MBWinAbsolute winType) => winType switch
    {
        MBWinAbsolute.RONGLOC => "Rồng lốc",
        MBWinAbsolute.SANHRONG => "Sảnh rồng",
        _ => "Mậu binh",
    };
}
