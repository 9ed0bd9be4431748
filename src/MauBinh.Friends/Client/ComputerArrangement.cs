using MauBinh.Rules;

namespace MauBinh.Friends;

/// <summary>The computer's arrangement of a hand of card ids, as rows of ids (what a seat played by the computer lays).</summary>
public static class ComputerArrangement
{
    public static int[][] For(IReadOnlyList<int> cards)
    {
        var desk = new MBDesk();
        var hand = cards.Select(id => desk.CreateCard(id)!).ToList();
        return MBRule.AI(hand).Select(row => row.Select(card => card.getId()).ToArray()).ToArray();
    }
}
