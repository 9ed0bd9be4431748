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

    /// <summary>The special-hand tests in the order they are tried.</summary>
    private static readonly (Func<List<CardModel>, bool> Holds, MBWinAbsolute WinType)[] SpecialHands =
    [
        (RongLoc, MBWinAbsolute.RONGLOC),
        (SanhRong, MBWinAbsolute.SANHRONG),
        (NamDoiMotXam, MBWinAbsolute.NAMDOIMOTXAM),
        (LucPhe, MBWinAbsolute.LUCPHE),
        (BaThung, MBWinAbsolute.BATHUNG),
        (BaSanh, MBWinAbsolute.BASANH),
        (CungMau13, MBWinAbsolute.CUNGMAU13),
        (CungMau12, MBWinAbsolute.CUNGMAU12),
    ];

    /// <summary>The first special hand that the thirteen dealt cards hold, or <see cref="MBWinAbsolute.KHONGANTRANG"/>.</summary>
    public static MBWinAbsolute WinAbsolute(List<CardModel> cards)
    {
        foreach ((Func<List<CardModel>, bool> holds, MBWinAbsolute winType) in SpecialHands)
        {
            if (holds(cards))
            {
                return winType;
            }
        }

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
