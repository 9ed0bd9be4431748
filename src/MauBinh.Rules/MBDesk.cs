namespace MauBinh.Rules;

/// <summary>The Mậu Binh deck: the Aces get levels 52 to 55, so they rank above the Kings.</summary>
public class MBDesk : GameDesk
{
    public MBDesk()
    {
        InitDesk();
    }

    public override CardModel CreateCard(int id) => new MBCardModel(id, id > 3 ? id : id + 52);
}
