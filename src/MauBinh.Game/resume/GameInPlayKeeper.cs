using MauBinh.Game.Profile;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Resume;

/// <summary>
/// Sits beside the table controller and keeps its game in play on disk from the deal to the payout: at the
/// deal, after every change of the board, when the human hands over, when a computer seat reports, and every
/// few seconds for the countdown. The payout (<see cref="GamePayout"/>) stores the game's id with the coins (<see cref="PaidKey"/>), then
/// the record is removed. At the way out of the run the game is settled first, then the last write is waited for.
/// </summary>
public sealed class GameInPlayKeeper : Component
{
    /// <summary>The preference key of the last game paid; <see cref="GamePayout"/> stores it in the payout's own write.</summary>
    public const string PaidKey = "GAME_IN_PLAY_PAID";
    /// <summary>How often the countdown is written while nothing else changes.</summary>
    public const float TimeEvery = 2f;

    MBGame? game;
    MBSortCard? board;
    bool boardChanged;
    (bool HandedOver, int Reported) shape;
    float sinceWrite;
    DateTime dealt;

    protected override void OnEnable()
    {
        game ??= GetComponent<MBGame>();
        if (game is null) return;
        game.GameStarted += OnDealt;
        game.GamePaid += OnPaid;
    }

    protected override void OnDisable()
    {
        if (game is not null)
        {
            game.GameStarted -= OnDealt;
            game.GamePaid -= OnPaid;
        }
        Watch(null);
    }

    void OnDealt(MBGame table)
    {
        ResumeOffer.SettleHeld(); // a game offered back and not answered is not thrown away by a new deal
        dealt = MomentManager.Clock.GetUtcNow().UtcDateTime;
        Save();
    }

    void OnPaid(MBGame table)
    {
        var file = GameInPlayFile.Current;
        if (file is null) return;
        file.Clear();
        if (Platform.App.Application.QuitRequested || Platform.App.Application.isQuitting) file.Flush(GameInPlayFile.ExitWait);
    }

    protected override void LateUpdate()
    {
        if (game is not { InPlay: true }) return;
        Watch(MBSortCard.Recorded);
        var now = (GameInPlaySnapshot.HandedOver(game, board), game.CountSort);
        sinceWrite += Time.deltaTime;
        if (boardChanged || now != shape || (sinceWrite >= TimeEvery && board is { IsOpen: true })) Save();
    }

    void Save()
    {
        if (game is null || GameInPlayFile.Current is not { } file) return;
        var b = MBSortCard.Recorded;
        Watch(b);
        file.Save(GameInPlaySnapshot.Of(game, b, dealt));
        shape = (GameInPlaySnapshot.HandedOver(game, b), game.CountSort);
        boardChanged = false;
        sinceWrite = 0;
    }

    void Watch(MBSortCard? next)
    {
        if (next == board) return;
        if (board is not null) board.RowsRead -= OnRowsRead;
        board = next;
        if (board is not null) board.RowsRead += OnRowsRead;
    }

    void OnRowsRead(MBSortCard b) => boardChanged = true;

    // The game is settled (the table does it too; whichever hears the quit first) and its record's removal waited for.
    protected override void OnApplicationQuit()
    {
        game?.SettleNow();
        GameInPlayFile.Current?.Flush(GameInPlayFile.ExitWait);
        base.OnApplicationQuit();
    }
}
