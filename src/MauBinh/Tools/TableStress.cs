using System.Diagnostics;
using System.Globalization;
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Views;
using MauBinh.Platform.App;
using MauBinh.Platform.Core;
using MauBinh.Platform.Hosting;
using MauBinh.Rules;

namespace MauBinh.Tools;

/// <summary>
/// Hidden mode for the kill tests: plays game after game at the real table scene with the profile stored in a
/// folder, until it is killed or asked to quit. A game offered back at launch is answered as a player would (Có or
/// Không, at random). On every board a few random rearrangements are laid; "dealt ID" is printed once the game's
/// record is on disk. With MAUBINH_KILL_AFTER_PAYOUT=N it kills itself right after the N-th payout has been stored
/// and before its history line is appended; with MAUBINH_STRESS_HOLD=1 it stops on the first board ("arranging ID")
/// and waits there, in real time, for a quit (a signal). The test gives the profile a balance no run can use up, so
/// that no video moves coins outside the history.
/// </summary>
public static class TableStress
{
    public const string KillAfterPayoutVariable = "MAUBINH_KILL_AFTER_PAYOUT";
    public const string HoldVariable = "MAUBINH_STRESS_HOLD";

    public static int Run(TableStressOptions options)
    {
        int killAfter = int.TryParse(Environment.GetEnvironmentVariable(KillAfterPayoutVariable), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (!Launch.LaunchChecks.DataFolderUsable("--table-stress", options.DataDir)) return Launch.LaunchChecks.CannotWriteExitCode;
        bool hold = Environment.GetEnvironmentVariable(HoldVariable) == "1";
        using var signals = QuitSignals.Watch();
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = options.DataDir, ConsoleLog = false, Art = false });
        int paid = 0;
        PayoutJournal.AfterBalanceStored = () =>
        {
            if (++paid == killAfter) Process.GetCurrentProcess().Kill();
        };
        var host = root.Host!;
        var random = new Random(Environment.ProcessId);
        root.Enter(GameScenes.Home);
        host.RunSeconds(1);
        var table = new SoakTable(host, 1000)
        {
            Arranging = (game, board) =>
            {
                host.RunUntil(() => GameInPlayFile.Current?.Settled != false, 5);
                Say((hold ? "arranging " : "dealt ") + game.GameId);
                if (hold) Hold(host);
                if (Application.QuitRequested) throw new OperationCanceledException("quit asked while arranging");
                for (int i = random.Next(4); i > 0 && board.TakesInput; i--)
                {
                    board.Lay(RandomSplit(board.Rows.Cards(), random));
                    host.RunFrames(1 + random.Next(20));
                }
            },
        };
        if (!AnswerOffer(host, random)) table.Enter();
        else table.Attach();
        try
        {
            while (!Application.QuitRequested)
            {
                table.PlayOne();
                Say("paid " + paid.ToString(CultureInfo.InvariantCulture));
            }
        }
        catch (OperationCanceledException)
        {
            // The quit comes in the middle of a game: the way out settles it.
        }
        host.Engine.Quit();
        Say("quit");
        return 0;
    }

    // A game offered back: Có takes it up at its table (true), Không settles it.
    static bool AnswerOffer(HeadlessHost host, Random random)
    {
        var offer = ResumeOffer.Current;
        if (offer?.Held is not { } held) return false;
        host.RunUntil(() => GameManager.Instance?.messageBox is { IsVisible: true } box && box.txtMessage?.text == ResumeOffer.Message, 5);
        var box = GameManager.Instance!.messageBox!;
        if (random.Next(2) == 0)
        {
            box.ClickNo();
            Say("settled " + held.Id);
            host.RunSeconds(0.5f);
            return false;
        }
        box.ClickYes();
        host.RunUntil(() => MBSortCard.Recorded is { IsOpen: true } && SceneObject.FindObjectOfType<Game.Table.MBGame>()?.GameId == held.Id, 10);
        Say("resumed " + held.Id);
        return true;
    }

    static void Hold(HeadlessHost host)
    {
        while (!Application.QuitRequested)
        {
            host.Step();
            Thread.Sleep(10);
        }
    }

    static List<List<CardModel>> RandomSplit(List<CardModel> cards, Random random)
    {
        var shuffled = cards.OrderBy(_ => random.Next()).ToList();
        return [shuffled.GetRange(0, 5), shuffled.GetRange(5, 5), shuffled.GetRange(10, 3)];
    }

    static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }
}
