using MauBinh.Game.History;
using MauBinh.Game.Profile;
using MauBinh.Game.Table;

namespace MauBinh.Tools;

/// <summary>Writes one line per game in the game history's format (the simulated table keeps the default difficulty).</summary>
public sealed class GameRecordWriter : IDisposable
{
    readonly Stream stream;
    static readonly string Difficulty = MBGame.GameMode.Easy.ToString();
    readonly int? coachSeat;

    /// <param name="coachSeat">The seat whose records also carry its best split, or none.</param>
    public GameRecordWriter(string path, int? coachSeat = null)
    {
        this.coachSeat = coachSeat;
        stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
    }

    public void Write(HeadlessTable table)
    {
        var record = GameRecordBuilder.FromSeats(MomentManager.Clock.GetUtcNow().UtcDateTime, table.Logic.Session.Bet, Difficulty, table.Players, coachSeat);
        GameRecordJson.Write(stream, record);
        stream.WriteByte((byte)'\n');
    }

    public void Dispose() => stream.Dispose();
}
