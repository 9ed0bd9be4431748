/*
 * Runs each hand in MBCardTest through the arrangement and the special-hand check, and verifies
 * that no card is lost and nothing above or below Info is logged. Reflection finds the fixtures by
 * name, and Ids calls them by that name again.
 */
using System.Reflection;
using MauBinh.Rules.Tests.Support;

namespace MauBinh.Rules.Tests;

public class CardTestFixtureTests
{
    /// <summary>
    /// A new public static method there becomes a test case by itself, so it must take no arguments
    /// and return a List&lt;int&gt;.
    /// </summary>
    private static readonly string[] FixtureNames =
        typeof(MBCardTest).GetMethods(BindingFlags.Public | BindingFlags.Static).Select(m => m.Name).ToArray();

    public static TheoryData<string> Fixtures() => new(FixtureNames);

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Every_fixture_runs_through_the_arrangement_and_the_special_hands(string fixture)
    {
        List<CardModel> cards = Cards.OfIds(Ids(fixture));
        using var log = new LogCapture();

        List<List<CardModel>> branchs = MBRule.AI(cards);
        MBRule.WinAbsolute(cards);

        List<CardModel> placed = branchs.SelectMany(b => b).ToList();
        Assert.Equal(cards.Count, placed.Count);
        // Cards are matched by reference because a fixture may hold one id twice.
        Assert.All(cards, card => Assert.Single(placed, c => ReferenceEquals(c, card)));
        if (cards.Count == 13)
        {
            Assert.Equal([5, 5, 3], branchs.Select(b => b.Count));
        }

        Assert.DoesNotContain(log.Lines, line => line.Level != RuleLogLevel.Info);
    }

    [Fact]
    public void TestFix17_is_no_special_hand() =>
        Assert.Equal(MBRule.MBWinAbsolute.KHONGANTRANG, MBRule.WinAbsolute(Cards.OfIds(MBCardTest.TestFix17())));

    [Fact]
    public void Fixtures_are_new_lists_and_cardTest3_holds_one_id_twice()
    {
        List<int> first = MBCardTest.cardTest3();
        // Emptying the first list would empty the second too if the fixture handed out a shared
        // one.
        first.Clear();

        Assert.Equal(13, MBCardTest.cardTest3().Count);
        Assert.Equal(2, MBCardTest.cardTest3().Count(id => id == 8));
        // Must be changed whenever a fixture is added or removed.
        Assert.Equal(39, FixtureNames.Length);
    }

    private static List<int> Ids(string fixture) =>
        (List<int>)typeof(MBCardTest).GetMethod(fixture)!.Invoke(null, null)!;
}
