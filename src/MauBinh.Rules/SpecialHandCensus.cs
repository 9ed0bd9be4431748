using System.Numerics;

namespace MauBinh.Rules;

/// <summary>
/// Counts over thirteen dealt cards that rule special hands out cheaply: how many face values (by number and by
/// level) and suits they show, and how many are red and black. Values outside 0–63 leave every count "maybe".
/// </summary>
internal readonly struct SpecialHandCensus
{
    private readonly int numbers, levels, suits, count;
    private readonly bool unknown;

    public SpecialHandCensus(List<CardModel> cards)
    {
        ulong byNumber = 0, byLevel = 0, bySuit = 0;
        int red = 0;
        foreach (CardModel card in cards)
        {
            int number = card.getNumber(), level = card.getNumberLevel(), suit = card.getSuit();
            if ((uint)number > 63 || (uint)level > 63 || (uint)suit > 63)
            {
                unknown = true;
            }
            else
            {
                byNumber |= 1UL << number;
                byLevel |= 1UL << level;
                bySuit |= 1UL << suit;
            }

            if (suit >= 2)
            {
                red++;
            }
        }

        count = cards.Count;
        numbers = BitOperations.PopCount(byNumber);
        levels = BitOperations.PopCount(byLevel);
        suits = BitOperations.PopCount(bySuit);
        Red = red;
        Black = count - red;
    }

    /// <summary>The red cards (♦ ♥), as <see cref="MBRule.ColorCards"/> counts them, and the rest.</summary>
    public int Red { get; }
    public int Black { get; }

    /// <summary>A run of thirteen holds thirteen cards of distinct levels (Ace high) or distinct numbers (Ace low).</summary>
    public bool MayRun13 => unknown || count > 13 || (count == 13 && (levels == 13 || numbers == 13));

    /// <summary>Whether thirteen cards may show at most <paramref name="n"/> numbers (pairs and a set leave few).</summary>
    public bool NumbersAtMost(int n) => unknown || count != 13 || numbers <= n;

    /// <summary>Whether the cards may show at most <paramref name="n"/> suits (three one-suit branches show three).</summary>
    public bool SuitsAtMost(int n) => unknown || suits <= n;
}
