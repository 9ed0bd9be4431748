using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Platform.UI;
using MauBinh.Rules;

namespace MauBinh.Game.Views;

/// <summary>A seat's three branch rows (first, second, last) and its scoop total.</summary>
public class MBHand : Component
{
    public List<MBBranch> branchs = new();
    public Label? txtScore;
    public int scoreLose;

    /// <summary>Dealt card number <paramref name="index"/>: 0–4 to the first branch, 5–9 the second, 10 on the last.</summary>
    public void AddCard(CardModel card, int index)
    {
        int branch = index < 5 ? 0 : index < 10 ? 1 : 2;
        if (branch < branchs.Count) branchs[branch].AddCard(card);
    }

    /// <summary>Fills each row with its branch in display order.</summary>
    public void ShowCard(List<List<CardModel>> branchs)
    {
        for (int i = 0; i < branchs.Count && i < this.branchs.Count; i++)
            this.branchs[i].ParseHands(MBRule.SortBranch(branchs[i]));
    }

    /// <summary>Reveals one branch: the others dimmed at rest, this one bright and lifted with its score and type.</summary>
    public void ShowBranch(int branch, int score, MBRule.MBType type)
    {
        foreach (var b in branchs) b.ShowBranch(false);
        if (branch < 0 || branch >= branchs.Count)
        {
            Log.Warning("No branch " + branch.ToString(CultureInfo.InvariantCulture) + " to show");
            return;
        }
        var shown = branchs[branch];
        shown.ShowScore(score);
        shown.ShowCardType(type);
        shown.ShowBranch(true);
    }

    /// <summary>Ends the reveal: all rows bright at rest, types hidden, scores kept.</summary>
    public void HideBranch()
    {
        foreach (var b in branchs)
        {
            b.ShowBranch(false);
            b.ShadowCard(false);
            b.ShowCardType(MBRule.MBType.NONE);
        }
    }

    /// <summary>Adds a scoop result to the running total, shows it and dims the hand; returns the total.</summary>
    public int ShowLoseThreeBranch(int score)
    {
        scoreLose += score;
        if (txtScore is not null)
        {
            txtScore.gameObject.SetActive(true);
            txtScore.text = string.Format(CultureInfo.InvariantCulture, "{0}", GameUtils.GetStringPoint(scoreLose));
            txtScore.color = GameUtils.GetColorPoint(scoreLose);
        }
        foreach (var b in branchs) b.ShadowCard(true);
        return scoreLose;
    }

    public void ShowWinAce()
    {
        foreach (var b in branchs) b.ShowWinAce();
        txtScore?.gameObject.SetActive(false);
    }

    public void Clear()
    {
        foreach (var b in branchs) b.Clear();
        txtScore?.gameObject.SetActive(false);
        scoreLose = 0;
    }
}
