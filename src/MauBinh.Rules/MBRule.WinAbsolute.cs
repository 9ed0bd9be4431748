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
    public static MBWinAbsolute WinAbsolute(List<CardModel> cards) => WinAbsolute(cards, null);

    /// <summary>
    /// <see cref="WinAbsolute(List{CardModel})"/> given <paramref name="arranged"/>, the computer's arrangement
    /// (<see cref="AI"/>) of these very cards in this order when the seat already made it: with no log listening it
    /// is read instead of arranging again.
    /// </summary>
    public static MBWinAbsolute WinAbsolute(List<CardModel> cards, List<List<CardModel>>? arranged)
    {
        // Each test below is tried only where the counts allow it; the counts never rule out a hand that holds.
        var census = new SpecialHandCensus(cards);

        // A dragon of one suit is the first hand tried and a dragon the second: one look at the runs serves both.
        if (census.MayRun13 && SanhRong(cards)) return OneSuit(cards) ? MBWinAbsolute.RONGLOC : MBWinAbsolute.SANHRONG;
        if (census.NumbersAtMost(8) && NamDoiMotXam(cards)) return MBWinAbsolute.NAMDOIMOTXAM;
        if (census.NumbersAtMost(7) && LucPhe(cards)) return MBWinAbsolute.LUCPHE;

        // Three flushes and three straights are both read off the computer's arrangement. With no log
        // listening it is made once for both; a listening log sees it made for each, line for line as before.
        bool listening = RuleLog.Sink is not null;
        List<List<CardModel>> computer = listening || arranged is null ? AI(cards) : arranged;
        if (census.SuitsAtMost(3) && BaThung(computer)) return MBWinAbsolute.BATHUNG;
        if (BaSanh(listening ? AI(cards) : computer)) return MBWinAbsolute.BASANH;

        if (census.Red == 13 || census.Black == 13) return MBWinAbsolute.CUNGMAU13;
        if (census.Red == 12 || census.Black == 12) return MBWinAbsolute.CUNGMAU12;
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
