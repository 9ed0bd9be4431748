using System.Text.Json;
using MauBinh.Game.History;
using MauBinh.Platform.Logging;
using Xunit.Abstractions;

namespace MauBinh.Tests.Playthrough;

/// <summary>
/// Runs tests/playthrough/run.sh: the game in a real window driven by a real mouse through the daily
/// reward, a room, a difficulty, two games (the window resized during the first, the second left during its reveal) and back home; then checks the stored coins against the
/// history and the log for errors. Each play-through is a class of its own, so the two run at once, each on its own display.
/// </summary>
public sealed class PlaythroughTests(ITestOutputHelper output) : PlaythroughCheck(output)
{
    [SkippableFact]
    public void Two_games_played_with_the_mouse_one_resized_one_left_during_its_reveal_store_exactly_the_coins_the_history_records()
    {
        Skip.IfNot(PlaythroughScript.CanRun(out string why), why);
        string outDir = PlaythroughScript.OutputFolder("playthrough");

        var (exit, log) = PlaythroughScript.Run("run.sh", outDir);
        CheckRun(outDir, exit, log, games: 2);
    }

}

/// <summary>keys.sh: one whole game with the keyboard alone, from the lobby to the payout and back, no pointer event.</summary>
public sealed class KeyboardPlaythroughTests(ITestOutputHelper output) : PlaythroughCheck(output)
{
    [SkippableFact]
    public void A_game_played_with_the_keyboard_alone_from_the_lobby_to_the_payout_stores_exactly_the_coins_the_history_records()
    {
        Skip.IfNot(PlaythroughScript.CanRun(out string why), why);
        string outDir = PlaythroughScript.OutputFolder("keys");

        var (exit, log) = PlaythroughScript.Run("keys.sh", outDir);
        CheckRun(outDir, exit, log, games: 1);
    }
}

/// <summary>What every play-through must leave: an exit of 0, the stored coins equal to the history's, no error logged.</summary>
public abstract class PlaythroughCheck(ITestOutputHelper output)
{
    const long Start = 100_000, DailyReward = 10_000;

    // The reveal logs these for a fouled seat and a special-hand seat: they are part of play.
    static readonly string[] RevealErrors = ["NO LUNG BAI", "NO WIN AWN TRANG CMNR"];

    protected void CheckRun(string outDir, int exit, string log, int games)
    {
        output.WriteLine(log);
        output.WriteLine("screenshots in " + Path.Combine(outDir, "shots"));
        Assert.True(exit == 0, "the play-through stopped: " + log.Split('\n').LastOrDefault(l => l.Length > 0));

        string data = Path.Combine(outDir, "data");
        var played = File.ReadAllLines(Path.Combine(data, GameHistory.FileName))
            .Select(line => GameRecordJson.TryParse(line, out var game, out _) ? game! : throw new Xunit.Sdk.XunitException("unreadable history line: " + line))
            .ToList();
        Assert.Equal(games, played.Count);
        Assert.Equal(Start + DailyReward + played.Sum(g => g.Human!.Coins), StoredMoney(data));

        var errors = ErrorLines(File.ReadLines(Path.Combine(data, Log.FileName)), fromFile: true)
            .Concat(ErrorLines(File.ReadLines(Path.Combine(outDir, "console.log")), fromFile: false)).ToList();
        Assert.True(errors.Count == 0, "errors logged:\n" + string.Join("\n", errors));
    }

    static long StoredMoney(string data)
    {
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        using var profile = JsonDocument.Parse(prefs.RootElement.GetProperty("USER_PROFILE").GetString()!);
        return profile.RootElement.GetProperty("money").GetInt64();
    }

    // Console lines start with the level marker; log file lines with the date and time first.
    static IEnumerable<string> ErrorLines(IEnumerable<string> lines, bool fromFile) =>
        lines.Where(line =>
        {
            string entry = fromFile && line.Length > 24 ? line[24..] : line;
            return entry.StartsWith("E ", StringComparison.Ordinal) && !RevealErrors.Contains(entry[2..]);
        });
}
