using System.Globalization;
using MauBinh.Game.Profile;
using MauBinh.Platform.Logging;
using MauBinh.Platform.Storage;

namespace MauBinh.Game.Resume;

/// <summary>
/// The one game-in-play record of a data folder ("game-in-play.json"). Writes are queued from the frame thread
/// and carried out by a worker (<see cref="BackgroundFileWriter"/>), each an atomic replace flushed to disk; it is read
/// only as a regular file within its size (<see cref="DataFile.OpenRead"/>). The
/// root makes one for the run, so every table's writes are carried out in order. A record that cannot be read
/// is kept aside ("game-in-play-damaged-*.json") and the player is told, never a crash.
/// </summary>
public sealed class GameInPlayFile
{
    public const string FileName = "game-in-play.json";
    public const string DamagedPrefix = "game-in-play-damaged-";
    public const long MaxBytes = 64 * 1024;
    /// <summary>What a quit waits at most for the last write to reach the disk.</summary>
    public static readonly TimeSpan ExitWait = TimeSpan.FromMilliseconds(500);

    readonly BackgroundFileWriter writer;

    GameInPlayFile(string folder, bool inline)
    {
        Folder = folder;
        writer = new BackgroundFileWriter(Path.Combine(folder, FileName), inline);
    }

    /// <summary>The record of the current run; none when its data lives in memory.</summary>
    public static GameInPlayFile? Current { get; private set; }

    /// <summary>Carry every write out before the call returns (tests that look at the disk at each step).</summary>
    public static bool InlineWrites { get; set; }

    public string Folder { get; }
    public string FilePath => writer.FilePath;
    public bool Settled => writer.Settled;

    /// <summary>Set by the root at start-up; "" (no folder) leaves no record.</summary>
    public static void Use(string folder) => Current = folder == "" ? null : new GameInPlayFile(folder, InlineWrites);

    public void Save(GameInPlay game) => writer.Write(GameInPlayJson.ToBytes(game));

    public void Clear() => writer.Delete();

    /// <summary>Waits for the queued writes; logs when they did not end in time or failed.</summary>
    public void Flush(TimeSpan wait)
    {
        if (!writer.Flush(wait)) Log.Warning("GAME IN PLAY: not written within " + wait.TotalMilliseconds.ToString(CultureInfo.InvariantCulture) + " ms");
        else if (writer.Failure is { } failure) Log.Error("GAME IN PLAY: KHONG GHI DUOC " + FilePath + ": " + LogText.Escape(failure));
    }

    /// <summary>The stored game, or none. A file that is there but cannot be used is moved aside and
    /// <paramref name="damage"/> says where; the record is then gone.</summary>
    public GameInPlay? Read(out string? damage)
    {
        damage = null;
        writer.Flush(ExitWait);
        string? problem;
        byte[]? content = null;
        using (var stream = DataFile.OpenRead(FilePath, MaxBytes, out problem, setAside: false))
        {
            if (stream is null && problem is null) return null;
            if (stream is not null)
            {
                try
                {
                    content = new byte[stream.Length];
                    stream.ReadExactly(content);
                }
                catch (IOException e)
                {
                    problem = e.Message;
                    content = null;
                }
            }
        }
        string reason = problem ?? "";
        GameInPlay? game = content is null ? null : GameInPlayJson.TryRead(content, out reason);
        if (game is not null) return game;
        damage = KeepAside(reason);
        return null;
    }

    string KeepAside(string reason)
    {
        string stamp = MomentManager.Clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = Path.Combine(Folder, DamagedPrefix + stamp + ".json");
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = Path.Combine(Folder, DamagedPrefix + stamp + "-" + n + ".json");
        try
        {
            File.Move(FilePath, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = FilePath;
            Log.Warning("GAME IN PLAY: could not move the damaged record aside: " + LogText.Escape(e.Message));
        }
        Log.Warning("GAME IN PLAY: HONG (" + LogText.Escape(reason) + "), kept in " + aside);
        return aside;
    }
}
