using MauBinh.Game.Boot;
using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Resume;
using MauBinh.Game.Shell;
using MauBinh.Game.Tests.Profile;
using MauBinh.Game.Tests.Table.Support;
using MauBinh.Platform.Core;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Tests.Resume;

/// <summary>
/// A data folder that runs of the game come and go on, each on the virtual clock: a table entered with a bet
/// (<see cref="Table"/>), or a bare launch at a lobby stand-in (<see cref="Launch"/>). The game-in-play record is
/// written at once, so what is on disk at any step is what a kill at that step leaves.
/// </summary>
sealed class PlayFolder : IDisposable
{
    public const long Bet = 1000, Start = 100_000;

    readonly DataFolderForTests folder = new(inMemoryWhereAble: true);

    public PlayFolder() => GameInPlayFile.InlineWrites = true;

    public string Path => folder.Path;

    public TableWorld Table(long? money = Start) => new(Bet, money, dataDir: Path);

    /// <summary>A run of the game at a lobby with a message box, as at launch; dispose it to end the run as a kill would.</summary>
    public Launched Launch(string? path = null) => new(path ?? Path);

    /// <summary>What is on disk: the stored balance, the history's games.</summary>
    public static (long Stored, IReadOnlyList<GameRecord> Games) OnDisk(string path)
    {
        var store = PreferenceStore.Open(path);
        long stored = Platform.Json.JsonMapper.FromJson<UserModel>(store.GetString(GameDefine.USER_PROFILE))!.money;
        var games = File.Exists(System.IO.Path.Combine(path, GameHistory.FileName)) ? HistoryReader.ReadAll(System.IO.Path.Combine(path, GameHistory.FileName)).ToList() : [];
        return (stored, games);
    }

    /// <summary>A copy of the folder as it is now (what a kill now would leave; the log and the run's lock stay behind).</summary>
    public string Snapshot(string name)
    {
        string copy = Path + "-" + name;
        Directory.CreateDirectory(copy);
        foreach (string file in Directory.GetFiles(Path))
            if (!file.EndsWith(Platform.Logging.Log.FileName, StringComparison.Ordinal) && !file.EndsWith(DataFolderLock.FileName, StringComparison.Ordinal)) File.Copy(file, System.IO.Path.Combine(copy, System.IO.Path.GetFileName(file)), overwrite: true);
        snapshots.Add(copy);
        return copy;
    }

    readonly List<string> snapshots = new();

    public void Dispose()
    {
        GameInPlayFile.InlineWrites = false;
        foreach (string copy in snapshots)
        {
            try { Directory.Delete(copy, recursive: true); }
            catch (IOException) { }
        }
        folder.Dispose();
    }

    public sealed class Launched : IDisposable
    {
        readonly GameRoot root;

        public Launched(string path)
        {
            Log = new Platform.Logging.LogCapture();
            root = GameRoot.StartHeadless(BootSettings.ForTests() with { Store = null, DataDir = path });
            Engine.Current.Scenes.Register(GameDefine.SCENE_HOME, () => new GameObject("Home").AddComponent<BaseScene>());
            root.Enter(GameDefine.SCENE_HOME);
            Host.RunSeconds(0.5f);
        }

        public Platform.Hosting.HeadlessHost Host => root.Host!;
        public Platform.Logging.LogCapture Log { get; }
        public UserProfile Profile => root.Profile;
        public GameInPlay? Offered => ResumeOffer.Current?.Held;
        public MessageBox? Box => GameManager.Instance?.messageBox is { IsVisible: true } box ? box : null;
        public IEnumerable<string> Notices => UserProfile.Recorded is { } p ? ProfileNotices.For(p).Waiting : [];

        public void Dispose()
        {
            root.Dispose();
            Log.Dispose();
        }
    }
}
