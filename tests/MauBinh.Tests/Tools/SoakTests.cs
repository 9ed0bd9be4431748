/*
 * Plays thirty games in the test process and compares the sample taken after game 10 with the one
 * after game 30, so that whatever piles up from game to game shows as growth.
 */
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using MauBinh.Tools;

namespace MauBinh.Tests.Tools;

public sealed class SoakTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("maubinh-soak-test").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Thirty_games_at_the_table_leave_nothing_more_alive_than_ten()
    {
        var samples = InProcessGame.Run(() => Soak.Play(30, folder, seed: 4));

        Assert.Equal([10, 30], samples.Select(s => s.Game));
        Assert.Empty(Soak.Grown(samples[0], samples[1]));
        Assert.Equal(0, samples[1].Tweens + samples[1].DelayedCalls);
        // The heap gets a margin of a quarter: 40 MB after game 10 allows anything under 50 MB
        // after game 30.
        Assert.True(samples[1].HeapBytes < samples[0].HeapBytes * 1.25,
            $"managed heap {samples[0].HeapBytes} after game 10, {samples[1].HeapBytes} after game 30");
        Assert.Equal(30, File.ReadAllLines(Path.Combine(folder, GameHistory.FileName)).Length);
    }
}
