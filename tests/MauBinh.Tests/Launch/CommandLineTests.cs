/*
 * Runs whole command lines through GameCommandLine.Parse and checks the outcome, which carries
 * Options for a request, Text for help or the version, or Error for a bad line. Good lines are
 * compared with complete options objects, so the defaults of options left out are checked along
 * with the values given. Bad lines are matched on the start of their message and on its common
 * ending. Nothing is launched: these tests stop at the parsed result.
 */
using MauBinh.Launch;
using MauBinh.Launch.CommandLine;
using MauBinh.Tools;

namespace MauBinh.Tests.Launch;

/// <summary>One parser for the game and its tools: what each command line asks for, and what is wrong with it.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Splits on spaces and drops empty pieces, so an empty line means no arguments at all. There
    /// is no quoting: a row cannot hold an argument that is empty or contains a space.
    /// </summary>
    static CommandLineOutcome Parse(string line) => GameCommandLine.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Each row pairs a line with the options it must produce; null stands for a request that
    /// yields text instead. The expected objects are separate instances, so an options type,
    /// including a nested Seat, needs value equality or its row fails. Some values are derived:
    /// --screenshot without --frames gives 3 frames, an explicit 20 is kept, and table-screens
    /// without a folder uses "screens".
    /// </summary>
    public static TheoryData<string, object> Requests => new()
    {
        { "", new LaunchOptions() },
        { "--data-dir /tmp/d --seed -1 --bench", new LaunchOptions { DataDir = "/tmp/d", Seed = -1, Bench = true } },
        { "--lang en --headless", new LaunchOptions { Language = "en", Headless = true } },
        { "--screenshot s.png", new LaunchOptions { ScreenshotPath = "s.png", Frames = 3 } },
        { "--screenshot s.png --frames 20", new LaunchOptions { ScreenshotPath = "s.png", Frames = 20 } },
        { "--headless --frames 120 --scene MBGame --bet 500", new LaunchOptions { Headless = true, Frames = 120, Scene = "MBGame", Bet = 500 } },
        { "simulate --games 12 --seed -3 --bet 500 --random-split 0 --out x.jsonl --strong-computers --coach 3",
            new SimulationOptions { Games = 12, Seed = -3, Bet = 500, RandomSplitSeat = 0, OutFile = "x.jsonl", StrongComputers = true, CoachSeat = 3 } },
        // The options the game and the tools share may stand before the tool's name.
        { "--seed 7 simulate --games 3", new SimulationOptions { Games = 3, Seed = 7 } },
        { "soak --games 10 --bet 250", new SoakOptions { Games = 10, Bet = 250 } },
        { "table-screens", new TableScreensOptions("screens") },
        { "table-screens /tmp/shots", new TableScreensOptions("/tmp/shots") },
        { "--profile-stress /tmp/p", new ProfileStressOptions("/tmp/p") },
        { "--art-preview sheet.png", new ArtPreviewOptions("sheet.png") },
        { "--verbose --headless", new LaunchOptions { Verbose = true, Headless = true } },
        { "host --port 9050 --bet 500 --games 3 --wait 2 --difficulty Hard --listen 127.0.0.1 --auto --name An --data-dir /tmp/h --seed 4 --think-ms 20",
            new HostOptions { Port = 9050, Bet = 500, Games = 3, Wait = 2, Difficulty = "Hard", Listen = "127.0.0.1", Seed = 4,
                Seat = new FriendsSeatRunOptions { Auto = true, Name = "An", DataDir = "/tmp/h", ThinkMs = 20 } } },
        { "join localhost:9050 --auto --name Bình.2 --data-dir /tmp/j",
            new JoinOptions { Address = "localhost:9050", Seat = new FriendsSeatRunOptions { Auto = true, Name = "Bình.2", DataDir = "/tmp/j" } } },
        // Two ways of naming one scene open it.
        { "--bench --scene Bench", new LaunchOptions { Bench = true, Scene = "Bench" } },
        // The word help asks for the help, of the game or of a tool.
        { "help", null! },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Reads_what_each_command_line_asks_for(string line, object expected)
    {
        var outcome = Parse(line);

        Assert.Null(outcome.Error);
        Assert.Equal(expected, outcome.Options);
        // Options and Text exclude each other: a request to run something has no text, and help
        // has text but no options.
        Assert.Equal(expected is null, outcome.Text is not null);
    }

    /// <summary>
    /// The expected start names the command that reports the fault, so --data-dir placed before
    /// simulate is still reported by simulate. Ranges are probed just outside their limits: soak
    /// takes at least 10 games and is given 9, --wait takes up to 4 and is given 5. Port 0 is
    /// accepted for host but refused for join, whose range starts at 1. Where --scene Bench,
    /// --bench and --showcase meet, the first two agree, so the message names --bench and
    /// --showcase.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "MauBinh: Unrecognized command or argument '--bogus'")]
    [InlineData("--seed", "MauBinh: Required argument missing for option: '--seed'")]
    [InlineData("--frames ten", "MauBinh: --frames needs a whole number from 1 to 2147483647, not 'ten'")]
    [InlineData("--frames 0", "MauBinh: --frames needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData("--headless --frames 0", "MauBinh: --frames needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData("--bench --scene Home", "MauBinh: --bench and --scene open different scenes; give one of them")]
    [InlineData("--bench --showcase", "MauBinh: --bench and --showcase open different scenes; give one of them")]
    [InlineData("--scene Bench --bench --showcase", "MauBinh: --bench and --showcase open different scenes; give one of them")]
    [InlineData("--seed 99999999999", "MauBinh: --seed needs a whole number from -2147483648 to 2147483647, not '99999999999'")]
    [InlineData("--data-dir", "MauBinh: Required argument missing for option: '--data-dir'")]
    [InlineData("--scene Nowhere", "MauBinh: --scene needs one of Home, MBGame, Bench, Showcase, not 'Nowhere'")]
    [InlineData("--lang fr", "MauBinh: --lang needs one of vi, en, not 'fr'")]
    [InlineData("--lang EN", "MauBinh: --lang needs one of vi, en, not 'EN'")]
    [InlineData("--headless --screenshot s.png", "MauBinh: --screenshot needs the window; it cannot be used with --headless")]
    [InlineData("--headless --frame-stats 60", "MauBinh: --frame-stats needs the window; it cannot be used with --headless")]
    [InlineData("--profile-stress /tmp/p --seed 1", "MauBinh: --profile-stress is a tool of its own; it takes no other option (--seed)")]
    [InlineData("simulate", "MauBinh simulate: Option '--games' is required")]
    [InlineData("simulate --games 0", "MauBinh simulate: --games needs a whole number from 1 to 2147483647, not '0'")]
    [InlineData("simulate --games 5 --random-split 4", "MauBinh simulate: --random-split needs a whole number from 0 to 3, not '4'")]
    [InlineData("simulate --games 5 --bet -1", "MauBinh simulate: --bet needs a whole number from 1 to 1000000000, not '-1'")]
    [InlineData("simulate --games 5 --coach -1", "MauBinh simulate: --coach needs a whole number from 0 to 3, not '-1'")]
    [InlineData("simulate --games 5 --coach", "MauBinh simulate: Required argument missing for option: '--coach'")]
    [InlineData("simulate --games 5 --fast 1", "MauBinh simulate: Unrecognized command or argument '--fast'")]
    [InlineData("--data-dir /tmp/d simulate --games 5", "MauBinh simulate: --data-dir is an option of the game, not of 'simulate'")]
    [InlineData("host --name An", "MauBinh host: Option '--port' is required")]
    [InlineData("host --port 70000", "MauBinh host: --port needs a whole number from 0 to 65535, not '70000'")]
    [InlineData("host --port 1 --wait 5", "MauBinh host: --wait needs a whole number from 0 to 4, not '5'")]
    [InlineData("host --port 1 --difficulty Insane", "MauBinh host: --difficulty needs one of Easy, Medium, Hard, not 'Insane'")]
    [InlineData("host --port 1 --listen everywhere", "MauBinh host: --listen needs a numeric address such as 127.0.0.1, not 'everywhere'")]
    [InlineData("host --port 1 --name a/b", "MauBinh host: --name needs 1 to 20 letters, digits, spaces, '.', '-' or '_', not 'a/b'")]
    [InlineData("join", "MauBinh join: Required argument 'HOST:PORT' missing for command: 'join'")]
    [InlineData("join nowhere", "MauBinh join: HOST:PORT not host:port: nowhere")]
    [InlineData("join 127.0.0.1:0", "MauBinh join: HOST:PORT not a port from 1 to 65535: 0")]
    [InlineData("join 127.0.0.1:1 --name ThisNameIsFarTooLongToSit", "MauBinh join: --name needs 1 to 20 letters, digits, spaces, '.', '-' or '_', not 'ThisNameIsFarTooLongToSit'")]
    [InlineData("join 127.0.0.1:1 --bet 5", "MauBinh join: --bet does not apply to 'join'")]
    [InlineData("soak --games 9", "MauBinh soak: --games needs a whole number from 10 to 2147483647, not '9'")]
    [InlineData("table-screens --seed 1", "MauBinh table-screens: --seed does not apply to 'table-screens'")]
    public void A_bad_command_line_is_one_line_naming_its_fault_and_where_to_read_more(string line, string start)
    {
        var outcome = Parse(line);

        // An error comes without options, so a caller cannot go on with a half-read request.
        Assert.Null(outcome.Options);
        Assert.StartsWith(start, outcome.Error);
        // Only the end of the hint is fixed, because the text before it may differ between
        // commands.
        Assert.EndsWith("--help)", outcome.Error);
        // The message has to stay on one line even when it quotes what the user typed.
        Assert.DoesNotContain('\n', outcome.Error!);
    }

    /// <summary>
    /// Rows list fragments that must appear somewhere in the text, so layout and wording can change
    /// freely while a dropped option or exit code fails. Help is reached in several ways: --help,
    /// -h, the word help, and either form with a tool's name, which must show the options of that
    /// tool.
    /// </summary>
    [Theory]
    [InlineData("--help", "simulate", "soak", "table-screens", "--profile-stress", "--art-preview", "--data-dir", "--headless")]
    [InlineData("-h", "simulate", "soak", "table-screens")]
    [InlineData("simulate --help", "--games", "--random-split", "--coach", "--strong-computers", "--out", "--seed", "--bet")]
    [InlineData("soak --help", "--games", "--seed", "--bet")]
    [InlineData("table-screens --help", "DIR")]
    [InlineData("help", "simulate", "soak", "--data-dir", "Exit codes: 0", " 2 no display", "64 the command line", "73 the data folder")]
    [InlineData("help simulate", "--games", "--coach")]
    public void Help_lists_the_commands_and_options_of_each_command(string line, params string[] named)
    {
        var outcome = Parse(line);

        Assert.Null(outcome.Error);
        // Each fragment is matched exactly as written, including the leading space in " 2 no
        // display".
        Assert.All(named, n => Assert.Contains(n, outcome.Text));
    }

    [Fact]
    public void The_version_is_the_one_the_build_sets_without_a_commit()
    {
        var outcome = Parse("--version");

        // Trim removes the line break that may end the printed text. If Text is null the
        // comparison fails instead of throwing.
        Assert.Equal(Platform.App.Application.version, outcome.Text?.Trim());
        // Exactly three numbers joined by dots: 1.2.3 passes, while 1.2.3+abc, the form with a
        // commit appended, does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", Platform.App.Application.version);
    }
}
