/*
 * Plays a hard-mode game up to the arranging board, ends the run there, and checks what the next
 * launch makes of the game left on disk. PlayAndKill takes a Left snapshot of the table before its
 * world is disposed, and each test then launches again on the same PlayFolder and answers the
 * message box with yes or no. The order matters: the first run must have ended before the launch,
 * and the disk is read only after the game has been paid.
 */
using MauBinh.Game.Coach;
using MauBinh.Game.Resume;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Platform.Logging;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Resume;

/// <summary>A game cut off while being arranged is offered back at the next launch: taken up with everything as it was, or settled as it lies.</summary>
[Collection("game")]
public sealed class ResumeTests
{
    /// <summary>
    /// Plain ids and numbers instead of live cards and seats, so the values can still be compared
    /// once the run they came from is gone. Undo is indexed by step, row and card; Computers by
    /// seat, row and card, with the player's own seat left out.
    /// </summary>
    sealed record Left(string Id, int[][] Rows, int[][][] Undo, float Time, long[] Money, int[] Avatars, int[][][] Computers);

    static int[][] Ids(IEnumerable<List<CardModel>> rows) => rows.Select(row => row.Select(c => c.getId()).ToArray()).ToArray();

    // Deals, lays two arrangements, lets ten seconds go and ends the run as a kill would (no way out is taken).
    static Left PlayAndKill(PlayFolder play)
    {
        // Disposed on return, after the Left below has been built from the live table; that
        // disposal is the kill.
        using var world = play.Table();
        world.ChooseHard();
        world.FixDeal(WholeGameTests.BusyDeal);
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
        var board = MBSortCard.Instance!;
        // A copy of the order before any lay. Both shifts rotate this same list: 4 puts cards 4 to
        // 12 before 0 to 3, and 9 puts 9 to 12 before 0 to 8, so the two arrangements differ and
        // each leaves an undo step.
        var cards = board.branchCards.SelectMany(row => row).ToList();
        foreach (int shift in new[] { 4, 9 })
        {
            var split = cards.Skip(shift).Concat(cards.Take(shift)).ToList();
            Assert.True(board.Lay([split.GetRange(0, 5), split.GetRange(5, 5), split.GetRange(10, 3)]));
            world.Host.RunSeconds(0.5f);
        }
        world.Host.RunSeconds(10);
        var coach = SceneObject.FindObjectOfType<BoardCoach>()!;
        return new Left(world.Game.GameId, Ids(board.branchCards), coach.UndoSteps.Select(Ids).ToArray(), board.time,
            world.Seats.Select(s => s.Money).ToArray(), world.Seats.Select(s => s.avatarID).ToArray(),
            world.Seats.Skip(1).Select(s => Ids(s.Branchs)).ToArray());
    }

    [Fact]
    public void Taken_up_again_the_game_has_its_cards_rows_undo_steps_time_and_seats_and_is_paid_once()
    {
        // Declared before the launch, so it is disposed after it: the run ends before its folder
        // is deleted.
        using var play = new PlayFolder();
        var left = PlayAndKill(play);
        Assert.Equal(2, left.Undo.Length);

        using var launch = play.Launch();
        Assert.Equal(left.Id, launch.Offered?.Id);
        Assert.Equal(ResumeOffer.Message, launch.Box?.txtMessage?.text);
        Assert.StartsWith("Tiếp tục ván đang chơi?", ResumeOffer.Message);
        launch.Box!.ClickYes();
        // Waits for both the old game id and an open board, since the cards and the undo steps are
        // read from that board next.
        Assert.True(launch.Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>()?.GameId == left.Id && MBSortCard.Instance!.IsOpen, 5));
        var game = SceneObject.FindObjectOfType<MBGame>()!;
        var board = MBSortCard.Instance!;
        var seats = Enumerable.Range(0, 4).Select(id => game.GetPlayer<MBPLayer>(id)!).ToList();

        Assert.Equal(left.Rows, Ids(board.branchCards));
        Assert.Equal(left.Undo, SceneObject.FindObjectOfType<BoardCoach>()!.UndoSteps.Select(Ids));
        // The countdown is kept every few seconds: what was lost since comes back to the player.
        Assert.InRange(board.time, left.Time - 0.5f, left.Time + GameInPlayKeeper.TimeEvery + 0.1f);
        Assert.Equal(MBGame.GameMode.Hard, game.gameMode);
        // Passes when there is no mode dialog or only an inactive one: the mode is restored, not
        // asked for again.
        Assert.Null(SceneObject.FindObjectOfType<GameModeDialog>() is { } d && d.gameObject.activeInHierarchy ? d : null);
        // Seat 0 is the player, whose money is checked through the stored balance at the end.
        Assert.Equal(left.Money[1..], seats.Skip(1).Select(s => s.Money));
        Assert.Equal(left.Avatars[1..], seats.Skip(1).Select(s => s.avatarID));
        Assert.Equal(left.Computers, seats.Skip(1).Select(s => Ids(s.Branchs)));

        SceneObject.FindObjectOfType<BoardCoach>()!.ClickUndo();
        // The last entry is the newest step, so a single undo after the resume must bring back
        // exactly these rows.
        Assert.Equal(left.Undo[^1], Ids(board.branchCards));
        launch.Host.RunSeconds(0.2f);
        board.ClickDone();
        Assert.True(launch.Host.RunUntil(() => !game.InPlay, 30));
        launch.Host.RunSeconds(0.5f);

        var (stored, games) = PlayFolder.OnDisk(play.Path);
        var record = Assert.Single(games);
        Assert.Equal(left.Id, record.Game);
        Assert.Equal(left.Undo[^1], record.Human!.Branchs);
        // Coins is signed: a loss of 3000 must leave 97,000. Paying the game twice would shift the
        // balance by Coins once more.
        Assert.Equal(PlayFolder.Start + record.Human.Coins, stored);
        Assert.False(File.Exists(Path.Combine(play.Path, GameInPlayFile.FileName)));
    }

    [Fact]
    public void Settled_now_the_game_is_paid_with_the_rows_as_they_lay_and_the_result_is_told()
    {
        using var play = new PlayFolder();
        var left = PlayAndKill(play);

        // The block ends this run before the disk is read, so the checks see what outlives it.
        using (var launch = play.Launch())
        {
            launch.Box!.ClickNo();
            launch.Host.RunSeconds(0.5f);
            Assert.Null(launch.Offered);
            Assert.Contains(launch.Log.Messages(LogLevel.Info), m => m.Contains("Ván đang chơi lần trước đã được tính với bài đã xếp"));
            // Settling takes place without entering the table.
            Assert.NotEqual(GameScene.SceneName, Engine.Current.Scenes.ActiveName);
        }
        var (stored, games) = PlayFolder.OnDisk(play.Path);
        var record = Assert.Single(games);
        Assert.Equal(left.Id, record.Game);
        Assert.Equal(left.Rows, record.Human!.Branchs);
        Assert.Equal(PlayFolder.Start + record.Human.Coins, stored);
        Assert.False(File.Exists(Path.Combine(play.Path, GameInPlayFile.FileName)));

        // One more launch shows that the settlement is final: nothing is offered and the history
        // still holds one game.
        using var next = play.Launch();
        Assert.Null(next.Offered);
        Assert.Single(PlayFolder.OnDisk(play.Path).Games);
    }
}
