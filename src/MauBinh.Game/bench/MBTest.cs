/*
 * Runs two rules checks on fixed cards at a key press and reports through the log. Update picks
 * the check; each one first replaces the shared desk, then has Cards turn a list of ids into card
 * models on it, and passes those to MBRule. The desk must be set before Cards is called.
 */
using MauBinh.Platform.Core;
using MauBinh.Platform.Input;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Bench;

/// <summary>The rules bench: X compares two fixed branches, Z arranges a fixed hand; results go to the log.</summary>
public sealed class MBTest : Component
{
    MBDesk? desk;

    protected override void Start() { }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.X)) compareCard();
        if (Input.GetKeyDown(Key.Z)) createCard();
    }

    public void compareCard()
    {
        desk = new MBDesk();
        var a = Cards(MBCardTest.straightAce());
        MBRule.ShowCard(MBRule.SortCards(a, false), MBRule.GetCardType(a).ToString());
        var b = Cards(MBCardTest.royalFlush());
        MBRule.ShowCard(MBRule.SortCards(b, false), MBRule.GetCardType(b).ToString());
        Log.Info("COMPARE: " + MBRule.CompareBranch(a, b));
    }

    public void createCard()
    {
        desk = new MBDesk();
        var cards = Cards(MBCardTest.TestFix17());
        MBRule.ShowCard(MBRule.SortCards(cards, false), "");
        var win = MBRule.WinAbsolute(cards);
        Log.Info(string.Format("WIN SPECIAL : {0}", win));

        var arrangement = MBRule.AI(cards);
        bool fourAces = false;
        for (int i = 0; i < arrangement.Count; i++)
        {
            int score = MBRule.GetBranchScore(arrangement[i], i);
            MBRule.ShowCard(arrangement[i], string.Format("BRANCH: {0}, SCORE {1}", i, score));
            // Once one branch sets the flag, later branches are not tested, so they cannot clear
            // it.
            if (!fourAces) fourAces = MBRule.IsFourOfKindAce(arrangement[i]);
        }
        Log.Info("KHONG CHECK ACE: " + fourAces);
        if (!MBRule.IsInOrder(arrangement)) Log.Info("LUNG BAI CMNR");
        if (win != MBRule.MBWinAbsolute.KHONGANTRANG) Log.Info("WIN TYPE: " + win);
    }

    /// <summary>Splits thirteen cards into the first five, the next five and the last three.</summary>
    public List<List<CardModel>> createBranch(List<CardModel> cards) =>
    [
        cards.Take(5).ToList(),
        cards.Skip(5).Take(5).ToList(),
        cards.Skip(10).Take(3).ToList(),
    ];

    /// <summary>
    /// Throws for a non-empty list while desk is still null, since the "!" only silences the
    /// compiler. ToList creates the cards at once, in the order of the ids, on the desk just set.
    /// </summary>
    List<CardModel> Cards(List<int> ids) => ids.Select(id => desk!.CreateCard(id)).ToList();
}
