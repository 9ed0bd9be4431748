using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>A Mậu Binh seat: the arrangement, the points of the game and their labels.</summary>
public class MBPLayer : IPlayer
{
    protected List<List<CardModel>> branchs = new();

    /// <summary>The arrangement: branches 0 and 1 of five cards, branch 2 of three.</summary>
    public List<List<CardModel>> Branchs { get => branchs; set => branchs = value; }

    /// <summary>Reports the arrangement as finished to the table.</summary>
    public virtual void CompleteSortCard()
    {
    }
}
