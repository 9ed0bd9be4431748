/*
 * Runs the table stress tool as a child process held during the arrangement, signals it, then
 * boots a headless game over the same folder inside the test process to read what was saved. The
 * folder is all the two share, so the child must have exited before the second game opens it.
 */
using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Tools;

namespace MauBinh.Tests.Resume;

/// <summary>The signals that end a session (a logout's SIGHUP, SIGTERM, a terminal's SIGINT) settle and pay the game in play before the game exits.</summary>
public sealed class QuitSignalTests : IDisposable
{
    readonly string folder = GameProcess.TempDir("quit-signal");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [SkippableTheory]
    [InlineData(ChildGame.SIGTERM)]
    [InlineData(ChildGame.SIGHUP)]
    [InlineData(ChildGame.SIGINT)]
    public void A_signal_during_the_arrangement_pays_the_game_and_writes_its_line(int signal)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "signals are sent with the C library's kill");
        using (var child = new ChildGame(["--table-stress", folder], new Dictionary<string, string?> { [TableStress.HoldVariable] = "1" }))
        {
            string? arranging = child.WaitFor("arranging ");
            Assert.NotNull(arranging);
            string id = arranging["arranging ".Length..];
            // The file has to exist before the signal, or its absence at the end would prove
            // nothing.
            Assert.True(File.Exists(Path.Combine(folder, GameInPlayFile.FileName)));

            child.Signal(signal);
            Assert.Equal(0, child.WaitForExit(20_000));
            Assert.Contains("quit", child.Lines);

            InProcessGame.Run(() =>
            {
                using var root = GameRoot.StartHeadless(new BootSettings { DataDir = folder, ConsoleLog = false, Art = false });
                var game = Assert.Single(GameHistory.ReadAll());
                // The id printed by the child ties the single history line to the game that was
                // interrupted.
                Assert.Equal(id, game.Game);
                // Coins is added to the starting money, so a non-zero result paid twice or not at
                // all fails here.
                Assert.Equal(GameDefine.MONEY_DEFAULT + game.Human!.Coins, root.Profile.getMoney());
                Assert.Null(ResumeOffer.Current?.Held);
            });
        }
        Assert.False(File.Exists(Path.Combine(folder, GameInPlayFile.FileName)));
    }
}
