using MauBinh.Game.Ads;
using MauBinh.Game.Boot;
using MauBinh.Game.Profile;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Platform.UI;

namespace MauBinh.Tools;

/// <summary>
/// Plays at the real table scene on a headless engine as a player would: enters with a bet, picks a
/// difficulty, presses new game, presses Done once the board opens and waits for the payout and its
/// coin labels. A short seat is handled as in play: a refreshed computer seat is waited for, a short
/// human takes the video.
/// </summary>
public sealed class SoakTable(HeadlessHost host, long bet)
{
    const int Attempts = 8;
    const float RefreshTime = 2, VideoLimit = 15, RevealLimit = 40, PayoutLimit = 3, Step = 0.5f;

    MBGame? game;

    public MBGame Game => game ?? throw new InvalidOperationException("not at the table");

    /// <summary>Called once the board is open with the dealt cards, before Done.</summary>
    public Action<MBGame, MBSortCard>? Arranging { get; init; }

    /// <summary>Plays at the table already open (a game taken up again is on its board).</summary>
    public void Attach() => game = SceneObject.FindObjectOfType<MBGame>() ?? throw new InvalidOperationException("not at the table");

    /// <summary>Enters the table from wherever the player is and chooses Medium.</summary>
    public void Enter()
    {
        var before = SceneObject.FindObjectOfType<MBGame>();
        JoinGameHelper.Instance!.JoinGame(bet);
        Require(host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { } g && g != before && ModeDialog() is not null, 10),
            "the table did not open");
        game = SceneObject.FindObjectOfType<MBGame>()!;
        ModeDialog()!.ClickMedium();
        Require(host.RunUntil(() => ModeDialog() is null && game.btNewGame!.activeInHierarchy, 3), "no difficulty could be chosen");
    }

    /// <summary>One whole game: new game, Done on the board, the reveal to its end.</summary>
    public void PlayOne()
    {
        for (int attempt = 0; !Board().IsOpen; attempt++)
        {
            Require(attempt < Attempts, "no game could be started");
            Press(Game.btNewGame!);
            // Dealt, or refused: a computer seat being refreshed, or the human offered a video.
            host.RunUntil(() => Board().IsOpen || Box() is not null, RefreshTime);
            if (Box() is not null) TakeTheVideo();
        }
        Arranging?.Invoke(Game, Board());
        Board().ClickDone();
        Require(host.RunUntil(() => Game.btNewGame!.activeSelf, RevealLimit), "the reveal did not end");
        // The payout's coin labels rise for a second; what is alive is counted once they have gone.
        Require(host.RunUntil(() => !PayoutShowing(), PayoutLimit), "the payout's coin labels did not settle");
    }

    bool PayoutShowing() => Game.Players.Values.Any(seat => seat.coin?.panel?.activeSelf == true);

    /// <summary>Leaves for the lobby.</summary>
    public void Leave()
    {
        Game.ClickLeaveGame();
        Require(host.RunUntil(() => Engine.Current.Scenes.ActiveName != GameScenes.Table, 5), "the table did not close");
        game = null;
        host.RunSeconds(Step);
    }

    static MBSortCard Board() => MBSortCard.Instance ?? throw new InvalidOperationException("no arrangement board");

    static GameModeDialog? ModeDialog() =>
        SceneObject.FindObjectOfType<GameModeDialog>() is { } d && d.gameObject.activeInHierarchy && d.panel!.transform.localScale.X >= 1 ? d : null;

    static MessageBox? Box() => GameManager.Instance?.messageBox is { IsVisible: true } box ? box : null;

    // Yes to the offer, then OK to the reward once the video has played; with no video ready yet,
    // nothing comes and the next attempt asks again. A box that offers no video says to wait for the
    // countdown between videos (waited out on the virtual clock) or that a video cannot cover the gap
    // (the coins are given, as the player would buy time by playing a smaller room).
    void TakeTheVideo()
    {
        if (Box() is { IsQuestion: false } notice)
        {
            notice.ClickOk();
            var video = FreeVideo.Instance!;
            if (!video.CanWatch) host.RunUntil(() => video.CanWatch, FreeVideo.LongWait + 1);
            else UserProfile.Instance!.addMoney(JoinGameHelper.MIN_MONEY_JOIN_GAME * bet);
            return;
        }
        Box()!.ClickYes();
        if (host.RunUntil(() => Box() is { IsQuestion: false }, VideoLimit)) Box()!.ClickOk();
        host.RunUntil(() => Box() is null, 1);
    }

    static void Press(GameObject control) => control.GetComponent<Button>()!.Press();

    static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }
}
