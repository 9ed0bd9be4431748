using System.Text;
using MauBinh.Game.Resume;
using MauBinh.Platform.Logging;

namespace MauBinh.Game.Tests.Resume;

/// <summary>A game-in-play record that cannot be used is kept aside and told at launch; nothing moves and nothing crashes.</summary>
[Collection("game")]
public sealed class DamagedRecordTests
{
    static byte[] Whole() => GameInPlayJson.ToBytes(new GameInPlay
    {
        Id = "g1",
        Bet = 1000,
        Mode = 2,
        TimeLeft = 30,
        Dealt = new DateTime(2025, 3, 1, 20, 0, 0, DateTimeKind.Utc),
        Seats = Enumerable.Range(0, 4).Select(seat => new StoredSeat
        {
            Nickname = "Seat " + seat,
            Cards = Enumerable.Range(seat * 13, 13).ToArray(),
            Branchs = seat == 0 ? [Enumerable.Range(0, 5).ToArray(), Enumerable.Range(5, 5).ToArray(), Enumerable.Range(10, 3).ToArray()] : null,
        }).ToArray(),
    });

    public static TheoryData<string, byte[]> Damage => new()
    {
        { "cut short", Whole()[..200] },
        { "a byte changed", Whole().Select((b, i) => i == 100 ? (byte)(b ^ 1) : b).ToArray() },
        { "empty", [] },
        { "not ours", Encoding.UTF8.GetBytes("hello\n") },
        { "a card twice", ResealedWith("[13,14,", "[0,14,") },
        { "no board rows", ResealedWith(",\"branchs\":[[0,1,2,3,4],[5,6,7,8,9],[10,11,12]]", "") },
        { "an unknown version", ResealedWith("\"version\":1", "\"version\":9") },
        { "too big", new byte[GameInPlayFile.MaxBytes + 1] },
    };

    static byte[] ResealedWith(string from, string to)
    {
        string text = Encoding.UTF8.GetString(Whole());
        string line = text[..text.IndexOf('\n')];
        Assert.Contains(from, line);
        line = line.Replace(from, to);
        ulong sum = System.IO.Hashing.XxHash3.HashToUInt64(Encoding.UTF8.GetBytes(line));
        return Encoding.UTF8.GetBytes(line + "\n" + sum.ToString("x16") + "\n");
    }

    [Fact]
    public void A_whole_record_is_offered_back()
    {
        using var play = new PlayFolder();
        using (play.Launch()) { }
        File.WriteAllBytes(Path.Combine(play.Path, GameInPlayFile.FileName), Whole());
        using var launch = play.Launch();
        Assert.Equal("g1", launch.Offered?.Id);
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_record_is_kept_aside_and_told(string what, byte[] content)
    {
        using var play = new PlayFolder();
        using (play.Launch()) { }
        string path = Path.Combine(play.Path, GameInPlayFile.FileName);
        File.WriteAllBytes(path, content);

        using var launch = play.Launch();
        Assert.Null(launch.Offered);
        Assert.False(File.Exists(path), what + ": the record is still in the way");
        string aside = Assert.Single(Directory.GetFiles(play.Path, GameInPlayFile.DamagedPrefix + "*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(launch.Log.Messages(LogLevel.Info), m => m.Contains(GameInPlayAtLaunch.DamagedText.Replace("{0}", "")) && m.Contains(aside));
        Assert.Equal((PlayFolder.Start, 0), (launch.Profile.getMoney(), PlayFolder.OnDisk(play.Path).Games.Count));
    }
}
