using MauBinh.Game.Coach;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Game.Table;

/// <summary>A game taken up again where it was left, and the way out of the run settling the game in play.</summary>
public partial class MBGame
{
    /// <summary>The cards are dealt and the arranging phase has begun.</summary>
    public bool Arranging => arranging;

    /// <summary>The number of the deal in play or last played (0 for cards given by <see cref="CardSource"/>).</summary>
    public long DealNumber { get; private set; }

    /// <summary>A deal played again for practice ("Chơi lại ván này", "Ván số…"): no coins move and the game is not kept in play.</summary>
    public bool IsPractice => Session.Practice;

    static string NewGameId() => Guid.NewGuid().ToString("N");

    // The window closing, a quit or a signal: the game in play is settled and paid as "Rời bàn" would.
    protected override void OnApplicationQuit()
    {
        if (inPlay)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            SettleNow();
            Platform.Logging.Log.Info("Game in play settled and paid at the way out in " + clock.ElapsedMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ms");
        }
        base.OnApplicationQuit();
    }

    /// <summary>Deals the stored game again as it was left: the same seats, cards, board rows, undo steps and time.</summary>
    void Resume(GameInPlay stored)
    {
        SetMode(stored.Mode);
        btNewGame?.SetActive(false);
        var avatars = Avatars;
        foreach (var seat in players.Values)
        {
            var from = stored.Seats[seat.Id];
            if (!seat.IsBot) continue;
            seat.setMoney(from.Money);
            if (avatars is not null && from.Avatar != seat.avatarID)
            {
                avatars.removeUsedAvatar(seat.avatarID);
                avatars.setUsedAvatar(from.Avatar);
            }
            seat.setAvatar(from.Avatar);
        }
        CountSort = 0;
        foreach (var seat in players.Values)
        {
            seat.StartGame();
            seat.SetCards(StoredCards.Models(stored.Seats[seat.Id].Cards));
        }
        GameLogic!.StartGame(players);
        GameId = stored.Id;
        DealNumber = stored.Deal;
        inPlay = true;
        arranging = false;
        revealSteps = null;
        GameStarted?.Invoke(this);
        OnFinishDealCard();

        foreach (var seat in players.Values)
            if (seat.IsBot && seat is MBPLayer mb && stored.Seats[seat.Id].Branchs is { } rows)
                mb.TakeArrangement(StoredCards.Rows(rows, mb.Cards));
        var board = MBSortCard.Recorded;
        if (board is null) return;
        var human = players[0];
        board.Lay(StoredCards.Rows(stored.Human.Branchs!, human.Cards));
        board.time = stored.TimeLeft;
        board.GetComponent<BoardCoach>()?.TakeUndo(stored.Undo.Select(step => StoredCards.Rows(step, human.Cards)).ToList());
    }
}
