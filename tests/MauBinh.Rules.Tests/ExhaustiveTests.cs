using MauBinh.Rules;
using static MauBinh.Rules.MBRule.MBType;

namespace MauBinh.Rules.Tests;

/// <summary>
/// Every hand of up to five deck cards: <see cref="MBRule.GetCardType"/> agrees with the finder ladder, and the
/// type counts are the deck's standard combinatorics. Runs across all cores.
/// </summary>
public class ExhaustiveTests
{
    private static readonly CardModel[] Deck = Enumerable.Range(0, 52).Select(id => new MBDesk().CreateCard(id)).ToArray();

    [Fact]
    public void Five_card_hands_count_and_match_the_finders()
    {
        long[] counts = ClassifyAll(5);

        Assert.Equal(
            new long[] { 0, 1_302_540, 1_098_240, 123_552, 54_912, 10_200, 5_108, 3_744, 624, 36, 4 },
            counts);
    }

    [Fact]
    public void Three_card_hands_count_and_match_the_finders()
    {
        long[] counts = ClassifyAll(3);

        Assert.Equal(new long[] { 0, 18_304, 3_744, 0, 52, 0, 0, 0, 0, 0, 0 }, counts);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 52)]
    [InlineData(2, 1_326)]
    [InlineData(4, 270_725)]
    public void Smaller_hands_match_the_finders(int size, long hands) => Assert.Equal(hands, ClassifyAll(size).Sum());

    /// <summary>Counts by type over every hand of <paramref name="size"/> cards, failing on the first disagreement.</summary>
    private static long[] ClassifyAll(int size)
    {
        var total = new long[11];
        string? mismatch = null;
        // Split the work on the first two cards (every pair of positions, or a single job for tiny hands).
        int jobs = size >= 2 ? 52 * 52 : 1;
        Parallel.For(0, jobs, () => new long[11], (job, state, local) =>
        {
            var hand = new List<CardModel>(size);
            var index = new int[size];
            int first = job / 52;
            int second = job % 52;
            if (size >= 2 && second <= first)
            {
                return local;
            }

            int fixedCount = size >= 2 ? 2 : 0;
            if (size >= 2)
            {
                index[0] = first;
                index[1] = second;
            }

            Enumerate(fixedCount, fixedCount == 0 ? 0 : index[fixedCount - 1] + 1);
            return local;

            void Enumerate(int depth, int from)
            {
                if (depth == size)
                {
                    hand.Clear();
                    foreach (int i in index)
                    {
                        hand.Add(Deck[i]);
                    }

                    MBRule.MBType type = MBRule.GetCardType(hand);
                    if (type != MBRule.GetCardTypeByFinders(hand))
                    {
                        mismatch ??= string.Join(" ", hand.Select(c => c.getNameCard())) + " as " + type;
                        state.Stop();
                    }

                    local[(int)type]++;
                    return;
                }

                for (int i = from; i <= 52 - (size - depth); i++)
                {
                    index[depth] = i;
                    Enumerate(depth + 1, i + 1);
                }
            }
        }, local =>
        {
            lock (total)
            {
                for (int t = 0; t < total.Length; t++)
                {
                    total[t] += local[t];
                }
            }
        });

        Assert.Null(mismatch);
        Assert.Equal(0, total[(int)NONE]);
        return total;
    }
}
