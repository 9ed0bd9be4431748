using BenchmarkDotNet.Attributes;
using MauBinh.Game.Boot;
using MauBinh.Game.Coach;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Table;
using MauBinh.Game.Views;
using MauBinh.Platform.Core;

namespace MauBinh.Bench.Resume;

/// <summary>
/// What keeping the game in play costs the frame thread at each write: the record made from the table as it stands
/// (an open board with undo steps) and handed to the writer, whose disk work runs on a worker.
/// </summary>
[MemoryDiagnoser]
public class GameInPlayWriteBenchmark
{
    GameRoot root = null!;
    MBGame game = null!;
    MBSortCard board = null!;
    BoardCoach coach = null!;
    string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "maubinh-bench-" + Guid.NewGuid().ToString("N"));
        root = GameRoot.StartHeadless(BootSettings.ForTests() with { Store = null, DataDir = folder });
        root.Enter(GameScenes.Table, new TableEntry(1000));
        var host = root.Host!;
        host.RunUntil(() => SceneObject.FindObjectOfType<GameModeDialog>() is { } d && d.gameObject.activeInHierarchy, 3);
        SceneObject.FindObjectOfType<GameModeDialog>()!.ClickMedium();
        host.RunSeconds(0.5f);
        game = SceneObject.FindObjectOfType<MBGame>()!;
        game.StartGame();
        host.RunUntil(() => MBSortCard.Instance!.IsOpen, 7);
        board = MBSortCard.Instance!;
        coach = board.GetComponent<BoardCoach>()!;
        coach.ClickSortByRank();
        coach.ClickSortBySuit();
        host.RunSeconds(0.2f);
    }

    [Benchmark]
    public void KeepTheGame()
    {
        var file = GameInPlayFile.Current!;
        file.Save(GameInPlaySnapshot.Of(game, board, DateTime.UtcNow));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        GameInPlayFile.Current?.Flush(TimeSpan.FromSeconds(5));
        root.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
