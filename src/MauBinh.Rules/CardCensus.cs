using System.Numerics;

namespace MauBinh.Rules;

/// <summary>
/// Face values and suits of a card list, counted once. Each property is a necessary condition for a finder of
/// <see cref="MBRule"/> to find anything, so a false answer lets the caller skip that finder; true only means
/// "maybe". Cards with values outside the deck's ranges make every answer true.
/// </summary>
internal readonly struct CardCensus
{
    private const int Suits = 4;

    private readonly bool unknown;
    private readonly int maxSameNumberLevel;
    private readonly int maxSameNumber;
    private readonly int pairSlots;
    private readonly int maxSameSuit;
    private readonly bool run;
    private readonly bool suitedRun;

    public CardCensus(List<CardModel> cards)
    {
        Span<byte> byNumberLevel = stackalloc byte[16];
        Span<byte> byNumber = stackalloc byte[16];
        Span<byte> bySuit = stackalloc byte[Suits];
        Span<int> suitedValues = stackalloc int[Suits];
        int values = 0;
        foreach (CardModel card in cards)
        {
            int numberLevel = card.getNumberLevel();
            int number = card.getNumber();
            int suit = card.getSuit();
            if ((uint)numberLevel > 15 || (uint)number > 15 || (uint)suit >= Suits)
            {
                unknown = true;
                return;
            }

            byNumberLevel[numberLevel]++;
            byNumber[number]++;
            bySuit[suit]++;
            int bits = 1 << numberLevel | 1 << (number + 16);
            values |= bits;
            suitedValues[suit] |= bits;
        }

        for (int v = 0; v < 16; v++)
        {
            maxSameNumberLevel = Math.Max(maxSameNumberLevel, byNumberLevel[v]);
            maxSameNumber = Math.Max(maxSameNumber, byNumber[v]);
            pairSlots += Math.Max(byNumber[v] - 1, 0);
        }

        run = HasRunOfFive(values);
        for (int s = 0; s < Suits; s++)
        {
            maxSameSuit = Math.Max(maxSameSuit, bySuit[s]);
            suitedRun |= bySuit[s] >= 5 && HasRunOfFive(suitedValues[s]);
        }
    }

    /// <summary><c>Flushs</c> finds a group exactly when this holds.</summary>
    public bool MayHaveFlush => unknown || maxSameSuit >= 5;

    public bool MayHaveStraightFlush => unknown || suitedRun;

    public bool MayHaveStraight => unknown || run;

    public bool MayHaveFour => unknown || maxSameNumberLevel >= 4;

    /// <summary>Also the condition for a full house, which needs a set.</summary>
    public bool MayHaveThree => unknown || maxSameNumberLevel >= 3;

    public bool MayHaveTwoPairs => unknown || pairSlots >= 2;

    public bool MayHavePair => unknown || maxSameNumber >= 2;

    /// <summary>Five consecutive values within one half of the packed masks (no run crosses bit 16).</summary>
    private static bool HasRunOfFive(int values)
    {
        uint v = (uint)values;
        uint runs = v & v >> 1 & v >> 2 & v >> 3 & v >> 4;
        return (runs & 0x0FFF_0FFFu) != 0;
    }
}
