namespace MauBinh.Rules;

/// <summary>A card of the Mậu Binh deck; <see cref="MBDesk"/> gives it a level with the Ace highest.</summary>
public class MBCardModel : CardModel
{
    public MBCardModel(int id) : base(id)
    {
    }

    public MBCardModel(int id, int level) : base(id, level)
    {
    }
}
