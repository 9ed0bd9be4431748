using System.Diagnostics;
using System.Globalization;
using MauBinh.Game.Boot;
using MauBinh.Game.History;

namespace MauBinh.Tools;

/// <summary>
/// Hidden mode for the payout's kill test: plays game after game at the real table scene with the profile
/// stored in a folder, until it is killed. With MAUBINH_KILL_AFTER_PAYOUT=N it kills itself right after the
/// N-th payout has been stored and before its history line is appended. The test gives the profile a
/// balance no run can use up, so that no video moves coins outside the history.
/// </summary>
public static class TableStress
{
    public const string KillAfterPayoutVariable = "MAUBINH_KILL_AFTER_PAYOUT";

    public static int Run(TableStressOptions options)
    {
        int killAfter = int.TryParse(Environment.GetEnvironmentVariable(KillAfterPayoutVariable), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : 0;
        if (!Launch.LaunchChecks.DataFolderUsable("--table-stress", options.DataDir)) return Launch.LaunchChecks.CannotWriteExitCode;
        using var root = GameRoot.StartHeadless(new BootSettings { DataDir = options.DataDir, ConsoleLog = false, Art = false });
        int paid = 0;
        PayoutJournal.AfterBalanceStored = () =>
        {
            if (++paid == killAfter) Process.GetCurrentProcess().Kill();
        };
        var host = root.Host!;
        root.Enter(GameScenes.Home);
        host.RunSeconds(1);
        var table = new SoakTable(host, 1000);
        table.Enter();
        while (true)
        {
            table.PlayOne();
            Console.Out.WriteLine(paid.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
