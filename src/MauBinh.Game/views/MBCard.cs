namespace MauBinh.Game.Views;

/// <summary>A card at a Mậu Binh seat.</summary>
public class MBCard : ICard
{
    /// <summary>An ace stays bright when its row is dimmed for the ace count.</summary>
    public virtual void WinAce()
    {
        if (card is not null && card.isAce()) Shadow(false);
    }
}
