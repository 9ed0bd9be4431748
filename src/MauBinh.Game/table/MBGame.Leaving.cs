using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.Localization;

namespace MauBinh.Game.Table;

/// <summary>Leaving the table, and settling the game in play at once.</summary>
public partial class MBGame
{
    public const string LeaveTitle = "Rời bàn";
    public const string LeaveQuestion = "Ván này sẽ được tính ngay với bài đang có trên bàn. Bạn có muốn rời bàn?";

    /// <summary>Cards have been dealt and the game is not yet paid out: leaving settles it.</summary>
    public bool InPlay => inPlay;

    /// <summary>The leave control (and Esc): once dealt, asks first and settles the game; otherwise leaves at once.</summary>
    public void ClickLeaveGame()
    {
        if (!inPlay)
        {
            Leave();
            return;
        }
        leaveQuestion = Services?.Dialogs.ShowMessageBox(LeaveTitle, LeaveQuestion);
        leaveQuestion?.SetEvent(() =>
        {
            leaveQuestion = null;
            // At a friends' table the host settles the game as it lies, then the table is left.
            if (Network is { } network)
            {
                network.LeaveInPlay();
                return;
            }
            SettleNow();
            Leave();
        }, () => leaveQuestion = null);
    }

    MessageBox? leaveQuestion;

    // A game paid while its leave question is still open leaves nothing to settle: the question goes.
    void DropLeaveQuestion()
    {
        var box = leaveQuestion;
        leaveQuestion = null;
        if (box is { IsVisible: true } && box.txtMessage?.text == Texts.T(LeaveQuestion)) box.ClickNo();
    }

    /// <summary>Every seat leaves and the home scene opens; a game in play must have been settled.</summary>
    public void Leave()
    {
        foreach (var seat in players.Values) seat.LeaveGame();
        LeaveGame();
        Services?.Dialogs.OnLoadScene(GameDefine.SCENE_HOME, null);
    }

    /// <summary>
    /// Settles the game in play now, as the reveal would: a deal still running ends, the arrangements on
    /// the board (or handed over) and the computer seats' are taken, the rest of the reveal runs without
    /// its pauses, every seat is paid and the game is recorded. Nothing happens between games.
    /// </summary>
    public void SettleNow()
    {
        if (!inPlay) return;
        // At a friends' table the host settles: without its result the game moves no coins here.
        if (Network is { HasResult: false })
        {
            AbandonWithoutResult();
            return;
        }
        if (!arranging)
        {
            StopAllCoroutines(); // the deal
            OnFinishDealCard();
        }
        if (reveal is null)
        {
            Board?.ClickDone();
            foreach (var seat in players.Values)
                if (seat is MBPLayer mb) mb.CompleteNow();
        }
        if (reveal is not null) StopCoroutine(reveal);
        // The rest of the game's steps, its payout last (steps already walked, the payout with them, are not walked again).
        revealSteps ??= Steps((MBLogic)GameLogic!, 1f);
        while (revealSteps.MoveNext())
        {
        }
        EndGame();
    }
}
