namespace MauBinh.Rules;

/// <summary>Fixed test hands as card ids (4 × (face value − 1) + suit), each call a new list.</summary>
public static class MBCardTest
{
    /// <summary>4♠ 7♠ 4♦ 8♦ J♦ Q♦ A♦ 3♠ 5♣ 6♣ 7♣ Q♣ K♣</summary>
    public static List<int> flushs() => [12, 24, 14, 30, 42, 46, 2, 8, 17, 21, 25, 45, 49];

    /// <summary>A♥ 3♠ 3♥ 5♣ 5♥ 7♣ 8♣ 4♠ 6♣ 8♠ 10♦ Q♦ K♦</summary>
    public static List<int> straights() => [3, 8, 11, 17, 19, 25, 29, 12, 21, 28, 38, 46, 50];

    /// <summary>A♠ A♣ A♦ A♥ 2♠ 3♠ 4♣ 5♠ 5♦ 9♣ 9♥ Q♣ Q♥</summary>
    public static List<int> cardTest1() => [0, 1, 2, 3, 4, 8, 13, 16, 18, 33, 35, 45, 47];

    /// <summary>Q♥ 10♥ 4♥ 3♥ 2♥ 8♠ 8♣ 8♥ 2♣ 2♦ 6♠ J♠ A♣</summary>
    public static List<int> cardTest2() => [47, 39, 15, 11, 7, 28, 29, 31, 5, 6, 20, 40, 1];

    /// <summary>K♠ 10♠ 7♠ 4♠ 3♠ J♣ J♦ J♥ 3♠ 3♣ 5♦ 5♥ 4♦ (3♠, id 8, twice)</summary>
    public static List<int> cardTest3() => [48, 36, 24, 12, 8, 41, 42, 43, 8, 9, 18, 19, 14];

    /// <summary>A♠ 2♠ 3♠ 4♠ 5♠ 5♣ 7♦ 9♣ 9♦ 10♥ J♦ Q♦ Q♥</summary>
    public static List<int> cardTest4() => [0, 4, 8, 12, 16, 17, 26, 33, 34, 39, 42, 46, 47];

    /// <summary>A♦ 6♠ 5♠ 4♠ 3♦ 2♥ 3♥ 4♦ 5♥ Q♣ J♣ 10♠ 9♥</summary>
    public static List<int> cardTest5() => [2, 20, 16, 12, 10, 7, 11, 14, 19, 45, 41, 36, 35];

    /// <summary>A♠ 2♦ 5♠ 4♠ 3♦ 8♠ 8♣ 9♣ 9♦ 10♦ 10♥ K♣ K♥</summary>
    public static List<int> cardTest6() => [0, 6, 16, 12, 10, 28, 29, 33, 34, 38, 39, 49, 51];

    /// <summary>2♠ 3♠ 5♠ J♠ K♠ 4♣ Q♥ A♦ 2♥ 3♥ 5♥ 10♥ K♥</summary>
    public static List<int> cardTest8() => [4, 8, 16, 40, 48, 13, 47, 2, 7, 11, 19, 39, 51];

    /// <summary>8♠ 10♠ J♠ K♥ K♦ 2♥ 6♦ A♥ J♦ 10♣ 9♥ 8♦ 7♣</summary>
    public static List<int> cardTest9() => [28, 36, 40, 51, 50, 7, 22, 3, 42, 37, 35, 30, 25];

    /// <summary>A♥ Q♥ 6♥ 4♥ 3♥ A♠ 7♠ 3♣ K♥ Q♠ J♥ 10♣ 9♥</summary>
    public static List<int> cardTest10() => [3, 47, 23, 15, 11, 0, 24, 9, 51, 44, 43, 37, 35];

    /// <summary>A♠ 2♠ 3♠ 4♠ 5♠</summary>
    public static List<int> straightAce() => [0, 4, 8, 12, 16];

    /// <summary>A♠ K♣ Q♣ J♣ 10♦</summary>
    public static List<int> straightRoyal() => [0, 49, 45, 41, 38];

    /// <summary>A♣ K♣ Q♣ J♣ 10♣</summary>
    public static List<int> royalFlush() => [1, 49, 45, 41, 37];

    /// <summary>5♦ 6♦ 7♦ 8♥ 9♥</summary>
    public static List<int> straightNormal() => [18, 22, 26, 31, 35];

    /// <summary>A♠ A♥ 2♠ 2♣ 4♣ 4♦ 5♦ 5♥ 6♦ 6♥ 9♦ 9♥ Q♣</summary>
    public static List<int> sixPair() => [0, 3, 4, 5, 13, 14, 18, 19, 22, 23, 34, 35, 45];

    /// <summary>A♠ 2♣ 3♠ 4♠ 5♠ 6♠ 7♠ 8♠ 9♠ 10♠ J♠ Q♠ K♠</summary>
    public static List<int> TestSanhRong() => [0, 5, 8, 12, 16, 20, 24, 28, 32, 36, 40, 44, 48];

    /// <summary>A♣ 2♠ 2♣ 3♠ 3♣ 4♠ 4♣ 5♣ 5♠ 9♠ 9♣ Q♠ Q♣</summary>
    public static List<int> TestCungMau12() => [1, 4, 5, 8, 9, 12, 13, 17, 16, 32, 33, 44, 45];

    /// <summary>A♠ A♣ A♦ 3♠ 3♣ 4♠ 4♣ 5♣ 5♠ 9♠ 9♣ Q♠ Q♣</summary>
    public static List<int> TestNamDoiMotXam() => [0, 1, 2, 8, 9, 12, 13, 17, 16, 32, 33, 44, 45];

    /// <summary>A♠ 2♣ 3♠ 3♣ 4♠ 5♣ 5♠ 7♣ 6♠ 9♣ J♠ Q♠ K♠</summary>
    public static List<int> Test3Thung() => [0, 5, 8, 9, 12, 17, 16, 25, 20, 33, 40, 44, 48];

    /// <summary>A♠ 2♣ 3♦ 4♣ 5♠ 4♦ 5♦ 6♠ 7♣ 8♦ J♠ Q♠ K♠</summary>
    public static List<int> Test3Sanh() => [0, 5, 10, 13, 16, 14, 18, 20, 25, 30, 40, 44, 48];

    /// <summary>A♠ A♣ A♦ 2♠ 2♣ 5♠ 5♣ 5♦ 6♠ 6♣ J♠ J♣ K♠</summary>
    public static List<int> TestLucPhe() => [0, 1, 2, 4, 5, 16, 17, 18, 20, 21, 40, 41, 48];

    /// <summary>A♣ K♣ J♣ 9♣ 6♣ 7♦ 6♦ 5♥ 4♣ 3♥ K♥ 7♠ 5♣</summary>
    public static List<int> TestFix1() => [1, 49, 41, 33, 21, 26, 22, 19, 13, 11, 51, 24, 17];

    /// <summary>J♠ J♦ 8♥ 8♠ K♦ 5♥ 5♦ 3♥ 3♦ Q♠ A♣ 9♣ 7♠</summary>
    public static List<int> TestFix2() => [40, 42, 31, 28, 50, 19, 18, 11, 10, 44, 1, 33, 24];

    /// <summary>5♥ 5♦ 5♠ 4♥ 4♦ J♠ J♦ Q♣ 10♦ 9♥ K♠ 6♥ 2♦</summary>
    public static List<int> TestFix3() => [19, 18, 16, 15, 14, 40, 42, 45, 38, 35, 48, 23, 6];

    /// <summary>Q♥ J♥ 10♥ 6♥ 5♥ 2♦ 2♥ 9♥ 8♦ 7♠ K♦ 4♦ 3♠</summary>
    public static List<int> TestFix4() => [47, 43, 39, 23, 19, 6, 7, 35, 30, 24, 50, 14, 8];

    /// <summary>K♦ K♣ K♠ 2♦ 2♠ A♥ A♠ 8♥ 8♣ 9♦ 10♦ 6♦ 4♠</summary>
    public static List<int> TestFix5() => [50, 49, 48, 6, 4, 3, 0, 31, 29, 34, 38, 22, 12];

    /// <summary>Q♣ J♥ 10♦ 9♥ 8♦ A♠ A♥ 10♠ 8♣ 7♦ Q♠ 6♦ 3♠</summary>
    public static List<int> TestFix6() => [45, 43, 38, 35, 30, 0, 3, 36, 29, 26, 44, 22, 8];

    /// <summary>2♥ 2♦ 2♣ 4♦ 4♠ 9♠ 9♣ J♦ 10♣ 7♥ A♣ 6♦ 5♠</summary>
    public static List<int> TestFix7() => [7, 6, 5, 14, 12, 32, 33, 42, 37, 27, 1, 22, 16];

    /// <summary>A♠ A♣ A♦ A♥ 4♦ 7♥ 7♣ 6♦ 6♣ 9♥ 10♥ 10♦ K♠</summary>
    public static List<int> TestFix8() => [0, 1, 2, 3, 14, 27, 25, 22, 21, 35, 39, 38, 48];

    /// <summary>A♦ K♦ Q♦ J♦ 2♦ 7♣ 7♠ 4♠ 3♦ 2♠ K♥ Q♣ 6♦</summary>
    public static List<int> TestFix9() => [2, 50, 46, 42, 6, 25, 24, 12, 10, 4, 51, 45, 22];

    /// <summary>A♠ K♠ Q♦ J♣ 10♠ 7♥ 7♣ 6♠ 3♦ 2♠ K♣ 10♦ 9♥</summary>
    public static List<int> TestFix10() => [0, 48, 46, 41, 36, 27, 25, 20, 10, 4, 49, 38, 35];

    /// <summary>7♥ 7♦ 7♣ 6♥ 2♣ J♥ 5♥ 5♦ 5♠ 4♣ Q♠ Q♥ K♥</summary>
    public static List<int> TestFix11() => [27, 26, 25, 23, 5, 43, 19, 18, 16, 13, 44, 47, 51];

    /// <summary>7♥ 7♦ 7♣ 4♥ 4♠ 6♥ 6♣ 6♠ J♥ J♠ A♠ 8♠ 5♣</summary>
    public static List<int> TestFix12() => [27, 26, 25, 15, 12, 23, 21, 20, 43, 40, 0, 28, 17];

    /// <summary>7♥ 6♥ 5♥ 4♥ 3♥ A♠ A♦ Q♥ 8♦ 6♠ 10♥ 10♠ 7♣</summary>
    public static List<int> TestFix13() => [27, 23, 19, 15, 11, 0, 2, 47, 30, 20, 39, 36, 25];

    /// <summary>J♥ J♦ J♣ 3♦ 3♠ 9♦ 9♣ 8♣ 8♠ 4♣ K♠ K♥ 4♦</summary>
    public static List<int> TestFix14() => [43, 42, 41, 10, 8, 34, 33, 29, 28, 13, 48, 51, 14];

    /// <summary>A♠ A♣ A♦ A♥ Q♠ 10♣ 9♠ 8♥ 7♥ 6♠ Q♥ Q♦ K♣</summary>
    public static List<int> TestFix15() => [0, 1, 2, 3, 44, 37, 32, 31, 27, 20, 47, 46, 49];

    /// <summary>7♦ 7♣ 7♠ A♥ A♣ 6♥ 6♦ 6♣ J♥ 9♠ 3♥ 3♦ 3♠</summary>
    public static List<int> TestFix16() => [26, 25, 24, 3, 1, 23, 22, 21, 43, 32, 11, 10, 8];

    /// <summary>A♠ A♣ A♦ A♥ 2♠ 6♥ 6♦ 6♣ J♥ 9♠ 3♥ 3♦ 3♠</summary>
    public static List<int> TestFix17() => [0, 1, 2, 3, 4, 23, 22, 21, 43, 32, 11, 10, 8];
}
