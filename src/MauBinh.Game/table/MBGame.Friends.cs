using MauBinh.Game.Friends;
using MauBinh.Rules;

namespace MauBinh.Game.Table;

/// <summary>The table at a friends' table: the host deals and settles; this table shows its game and pays this player.</summary>
public partial class MBGame
{
    /// <summary>The friends' table this table plays at; none at the offline table.</summary>
    public FriendsTable? Network { get; set; }

    /// <summary>Deals the host's game: this seat's cards at position 0, the others face down.</summary>
    internal void DealFromHost(IReadOnlyList<List<CardModel>> hands, long deal)
    {
        if (inPlay) AbandonWithoutResult();
        StopAllCoroutines();
        reveal = null;
        Deal(() => (deal, seat => hands[seat.Id]));
    }

    /// <summary>The host's result: every seat's cards and rows as the host settled them, revealed and paid as here.</summary>
    internal void RevealFromHost(IReadOnlyList<(List<CardModel> Cards, List<List<CardModel>> Rows)> seats)
    {
        if (!inPlay || reveal is not null) return;
        if (!arranging)
        {
            StopAllCoroutines(); // the deal
            arranging = true;
        }
        // The board may still be open when the host's time ran out first.
        Board?.Clear();
        foreach (var seat in players.Values)
        {
            if (seat is not MBPLayer mb || seat.Id >= seats.Count) continue;
            mb.Reseat(seats[seat.Id].Cards, seats[seat.Id].Rows);
        }
        FinishGame();
    }

    // This player's coins move by the host's result through the friends' payout (once a game, with its history line);
    // the other seats' labels show their coins.
    void PayFromHost(FriendsTable network)
    {
        foreach (var seat in players.Values)
        {
            if (seat is not MBPLayer mb) continue;
            if (seat.Id == 0) mb.ShowPaid(network.PayMine());
            else mb.PaySettlement();
        }
        GameFinished?.Invoke(this);
        GamePaid?.Invoke(this);
    }

    /// <summary>The game in play ends without a result (the table closed first): no coins move.</summary>
    internal void AbandonWithoutResult()
    {
        if (!inPlay || reveal is not null) return;
        StopAllCoroutines();
        inPlay = false;
        arranging = false;
        Board?.Clear();
        foreach (var seat in players.Values) seat.Clear();
    }
}
