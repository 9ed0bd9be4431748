/*
 * Checks that a deal number alone settles the hands and the computer seats' arrangements, and
 * follows the number from the table into the history, the result screen and the replay button.
 * PlayPractice plays one practice game to its payout and returns what the comparisons need; called
 * twice on one PlayFolder, it acts as a restart. Practice games must leave the coins alone and be
 * counted apart in the statistics, while a normal game draws its own number and records it as not
 * practice.
 */
using MauBinh.Game.Deals;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Result;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.History;
using MauBinh.Game.Stats;
using MauBinh.Game.Table;
using MauBinh.Game.Tests.Resume;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;
using MauBinh.Rules;

namespace MauBinh.Game.Tests.Deals;

/// <summary>Every game has a deal number; a number played again (practice) deals the same hands and computer arrangements and moves no coins.</summary>
[Collection("game")]
public sealed class NumberedDealTests
{
    /// <summary>
    /// Fixed so that both runs and DealNumber.Hands work from the same number.
    /// </summary>
    const long Deal = 424_242_424;

    /// <summary>
    /// Keeps the order of rows and of cards within them, so a comparison also catches the same
    /// cards laid in another order.
    /// </summary>
    static int[][] Ids(IEnumerable<List<CardModel>> rows) => rows.Select(r => r.Select(c => c.getId()).ToArray()).ToArray();

    // One run: a practice table for the deal, played to its payout; the four hands and the computer seats' arrangements.
    static (int[][] Hands, int[][][] Computers, long Coins, long Stored, GameRecord Line, ResultPanel Panel) PlayPractice(PlayFolder play)
    {
        // Disposed on return, so the next call builds a new table over the same folder.
        using var world = play.Table();
        world.Root.Engine.Scenes.LoadNow(GameDefine.SCENE_GAME, new TableEntry(PlayFolder.Bet) { Deal = Deal, Practice = true });
        world.Host.RunSeconds(0.3f);
        var game = SceneObject.FindObjectOfType<MBGame>()!;
        SceneObject.FindObjectOfType<GameModeDialog>()!.ClickMedium();
        world.Host.RunSeconds(0.3f);
        game.StartGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
        // The board is open and nothing is settled yet, so the file that allows a resume must
        // exist. After the payout it has to be gone, or the finished game would be offered again.
        Assert.True(File.Exists(Path.Combine(play.Path, Game.Resume.GameInPlayFile.FileName)), "a practice game is not kept as in play");
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => !game.InPlay, 30));
        world.Host.RunSeconds(0.2f);
        Assert.False(File.Exists(Path.Combine(play.Path, Game.Resume.GameInPlayFile.FileName)));
        var seats = Enumerable.Range(0, 4).Select(id => game.GetPlayer<MBPLayer>(id)!).ToList();
        var panel = SceneObject.FindObjectOfType<ResultPanel>()!;
        // The history grows with each call, so the line of this run is the last one.
        var line = GameHistory.ReadAll().Last();
        return (seats.Select(s => s.Cards.Select(c => c.getId()).ToArray()).ToArray(), seats.Skip(1).Select(s => Ids(s.Branchs)).ToArray(),
            seats[0].moneyWin, world.Profile.getMoney(), line, panel);
    }

    [Fact]
    public void A_deal_number_played_again_deals_the_same_hands_and_arrangements_on_another_run_and_moves_no_coins()
    {
        using var play = new PlayFolder();
        var first = PlayPractice(play);
        var second = PlayPractice(play); // a new run of the game on the same folder: a restart

        // Compared with DealNumber.Hands directly as well as between the runs, so two runs sharing
        // the same wrong deal would still fail.
        Assert.Equal(DealNumber.Hands(Deal).Select(h => h.Select(c => c.getId()).ToArray()), first.Hands);
        Assert.Equal(first.Hands, second.Hands);
        Assert.Equal(first.Computers, second.Computers);
        // The three computer hands, arranged by MBRule.AI outside the table, must give the rows
        // that the seats laid.
        Assert.Equal(DealNumber.Hands(Deal).Skip(1).Select(h => Ids(MBRule.AI(h))), first.Computers);

        // Both the seat's winnings and the stored balance are checked: zero won, and the profile
        // still at its starting amount.
        Assert.Equal((0L, PlayFolder.Start), (first.Coins, first.Stored));
        Assert.Equal((Deal, true, 0L), (first.Line.Deal, first.Line.Practice, first.Line.Human!.Coins));
        var stats = HistoryStatistics.Of(GameHistory.ReadAll());
        // Two games were played, yet Games stays 0 and both are counted as practice.
        Assert.Equal((0, 2), (stats.Games, stats.PracticeGames));
    }

    [Fact]
    public void A_game_of_the_table_has_a_deal_number_kept_in_its_line_and_shown_on_the_result()
    {
        using var play = new PlayFolder();
        using var world = play.Table();
        world.ChooseHard();
        world.NewGame();
        Assert.True(world.Host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7));
        // The table chose this number itself. Rebuilding the first hand from it must give the
        // human's cards in the same order, which shows that the number describes the deal really
        // made.
        long deal = world.Game.DealNumber;
        Assert.True(DealNumber.IsValid(deal));
        Assert.Equal(DealNumber.Hands(deal)[0].Select(c => c.getId()), world.Human.Cards.Select(c => c.getId()));
        MBSortCard.Instance!.ClickDone();
        Assert.True(world.Host.RunUntil(() => !world.Game.InPlay, 30));

        var line = Assert.Single(GameHistory.ReadAll());
        Assert.Equal((deal, false), (line.Deal, line.Practice));
        var label = SceneObject.FindObjectOfType<DealNumberLabel>()!;
        Assert.Equal(DealPlay.Text(deal), label.txtDeal!.text);
        // Checked through the hierarchy, because a label that is active under a hidden parent
        // would not be seen.
        Assert.True(label.txtDeal.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Replaying_from_the_history_detail_opens_a_practice_table_for_that_deal()
    {
        using var play = new PlayFolder();
        using var world = play.Table();
        // A made-up history record is given a deal number, so no game has to be played before its
        // detail is opened.
        var game = HistoryFolder.Game(points: 3) with { Deal = Deal };
        GameManager.Instance!.ShowDialog<HistoryDetailDialog>(HistoryDetailDialog.Path, game);
        world.Host.RunSeconds(0.3f);
        var dialog = (HistoryDetailDialog)GameManager.Instance.tempDialog[HistoryDetailDialog.Path];
        Assert.True(dialog.btReplay!.activeSelf);
        dialog.ClickReplay();
        // Changing to the table takes frames, so up to five seconds are allowed for one that is
        // both practice and on this deal.
        Assert.True(world.Host.RunUntil(() => SceneObject.FindObjectOfType<MBGame>() is { IsPractice: true, Entry.Deal: Deal }, 5));

        // This record is given no deal number, so there is nothing to replay and the button must
        // be hidden.
        GameManager.Instance.ShowDialog<HistoryDetailDialog>(HistoryDetailDialog.Path, HistoryFolder.Game(points: 3));
        world.Host.RunSeconds(0.3f);
        Assert.False(((HistoryDetailDialog)GameManager.Instance.tempDialog[HistoryDetailDialog.Path]).btReplay!.activeSelf);
    }
}
