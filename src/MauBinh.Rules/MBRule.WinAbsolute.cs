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
        // A dragon of one suit is the first hand tried and a dragon the second: one look at the runs serves both.
        if (SanhRong(cards)) return OneSuit(cards) ? MBWinAbsolute.RONGLOC : MBWinAbsolute.SANHRONG;
        if (NamDoiMotXam(cards)) return MBWinAbsolute.NAMDOIMOTXAM;
        if (LucPhe(cards)) return MBWinAbsolute.LUCPHE;

        // Three flushes and three straights are both read off the computer's arrangement. With no log
        // listening it is made once for both; a listening log sees it made for each, line for line as before.
        List<List<CardModel>> arranged = AI(cards);
        if (BaThung(arranged)) return MBWinAbsolute.BATHUNG;
        if (BaSanh(RuleLog.Sink is null ? arranged : AI(cards))) return MBWinAbsolute.BASANH;

        if (CungMau13(cards)) return MBWinAbsolute.CUNGMAU13;
        if (CungMau12(cards)) return MBWinAbsolute.CUNGMAU12;
        return MBWinAbsolute.KHONGANTRANG;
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
