using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>A seat at a friends' table: named as its player typed it, told by the host when it has arranged and what it held.</summary>
public partial class MBPLayer
{
    /// <summary>Shows the seat's name as it was typed (a friend's name is not a text of the catalogue).</summary>
    public void ShowName(string name)
    {
        nickname = name;
        txtNickname?.ShowAsTyped(name);
    }

    /// <summary>A seat played at the host has arranged: its ring stops and it says so.</summary>
    public void ShowArranged()
    {
        timer?.EndTurn();
        ShowSortPanel(true, TextSorted);
    }

    /// <summary>The host's cards and rows for this seat, laid out again at the reveal.</summary>
    public void Reseat(List<CardModel> dealt, List<List<CardModel>> rows)
    {
        SetCards(dealt);
        TakeArrangement(rows);
        timer?.EndTurn();
        isShowCard = false;
        hand?.Clear();
    }
}
