/*
 * Declares the root command's own options, refuses combinations that cannot work together, and
 * turns a finished parse into the object that says what to run. AddTo registers the options with
 * three validators, which run during parsing and report conflicts as parse errors. Read then looks
 * values up through the same option objects and returns either one tool's options or a
 * LaunchOptions, so its caller tells them apart by type. It relies on the validators having
 * passed.
 */
using System.CommandLine;
using MauBinh.Game.Boot;
using MauBinh.Platform.Localization;

namespace MauBinh.Launch.CommandLine;

/// <summary>The game's own options, on the root command, read into <see cref="LaunchOptions"/>.</summary>
sealed class PlayCommand
{
    /// <summary>Frames a screenshot run takes when no count is given.</summary>
    public const int ScreenshotFrames = 3;

    readonly Option<string?> dataDir = OptionKinds.Path("--data-dir", "DIR", "keep the profile, preferences, history and log in DIR");
    readonly Option<bool> headless = OptionKinds.Flag("--headless", "run without a window on a virtual clock (use with --frames)");
    /// <summary>
    /// The minimum of 1 leaves 0 free to mean "not given", which Read and the run code test for.
    /// </summary>
    readonly Option<int> frames = OptionKinds.Whole("--frames", "N", "run N frames, then quit (headless without it: " + HeadlessRun.DefaultFrames + ")", 1);
    /// <summary>
    /// The 3 in this text is typed out; it has to change along with ScreenshotFrames.
    /// </summary>
    readonly Option<string?> screenshot = OptionKinds.Path("--screenshot", "PATH", "save the last frame as a PNG and quit (after --frames N, default 3)");
    /// <summary>
    /// When given, this count takes the place of --frames in WindowRun.
    /// </summary>
    readonly Option<int> frameStats = OptionKinds.Whole("--frame-stats", "N", "run N frames and print the median and 99th-percentile frame time", 1);
    readonly Option<bool> bench = OptionKinds.Flag("--bench", "open the rules test bench (X and Z run its checks)");
    readonly Option<bool> showcase = OptionKinds.Flag("--showcase", "open the engine showcase");
    readonly Option<string?> scene = OptionKinds.Choice("--scene", "NAME", "open this scene first (development)",
        GameScenes.Home, GameScenes.Table, GameScenes.Bench, Showcase.ShowcaseScene.Name);
    readonly Option<bool> verbose = OptionKinds.Flag("--verbose", "print every log line, not only warnings and errors (the log file has them all)");
    readonly Option<string?> lang = OptionKinds.Choice("--lang", "CODE", "the game's language for this run, not stored (the default is the one chosen in Cài đặt, else Vietnamese)",
        [.. Language.Codes]);
    readonly Option<string?> profileStress = OptionKinds.Path("--profile-stress", "DIR", "tool: add one coin at a time to the profile in DIR forever, printing each stored balance (the crash test)");
    readonly Option<string?> tableStress = OptionKinds.Path("--table-stress", "DIR", "tool: play games at the table with the profile in DIR forever (the payout kill test)");
    readonly Option<string?> artPreview = OptionKinds.Path("--art-preview", "PATH", "tool: draw a contact sheet of the game's art and save it as a PNG");

    /// <summary>
    /// Must be the same instance that is added to the root: Read finds Bet and Seed by these option
    /// objects, not by name.
    /// </summary>
    readonly SharedOptions shared;

    public PlayCommand(SharedOptions shared) => this.shared = shared;

    /// <summary>Options of the game that mean nothing to a tool.</summary>
    public IEnumerable<Option> All => [dataDir, headless, frames, screenshot, frameStats, bench, showcase, scene, lang, verbose, profileStress, tableStress, artPreview];

    public void AddTo(RootCommand root)
    {
        // An option left out of All would neither be parsed nor be seen by the tool check below.
        foreach (var option in All) root.Options.Add(option);
        root.Validators.Add(result =>
        {
            // HeadlessRun reads neither option, so without this check they would be dropped
            // silently.
            if (result.GetValue(headless) is false) return;
            foreach (var windowOnly in new Option[] { screenshot, frameStats })
                if (result.GetResult(windowOnly) is not null)
                    result.AddError(windowOnly.Name + " needs the window; it cannot be used with --headless");
        });
        root.Validators.Add(result =>
        {
            // Each of these opens a scene of its own; two that name different scenes cannot both be first.
            var opening = new (Option Option, string Scene)[]
            {
                (bench, GameScenes.Bench), (showcase, Showcase.ShowcaseScene.Name), (scene, result.GetResult(scene)?.Tokens.FirstOrDefault()?.Value ?? ""),
            }.Where(o => result.GetResult(o.Option) is { Implicit: false }).ToList();
            // Comparing with the first is enough: if none differs from it, all agree. So --bench
            // with --scene naming the bench passes, while --bench with --showcase is refused. When
            // nothing differs, the default tuple has a null Option and the pattern fails.
            if (opening.Skip(1).FirstOrDefault(o => o.Scene != opening[0].Scene) is { Option: not null } other)
                result.AddError(opening[0].Option.Name + " and " + other.Option.Name + " open different scenes; give one of them");
        });
        root.Validators.Add(result =>
        {
            var tools = new Option[] { profileStress, tableStress, artPreview }.Where(t => result.GetResult(t) is not null).ToList();
            // Bet has a default and so a result even when not typed; without the Implicit test, it
            // would make every tool run fail.
            var others = All.Concat(shared.All).Except(tools).Where(o => result.GetResult(o) is { Implicit: false }).ToList();
            // Two tools alone leave others empty, because Except removes both, and reach the
            // second branch; --profile-stress with --seed stops at the first.
            if (tools.Count > 0 && others.Count > 0)
                result.AddError(tools[0].Name + " is a tool of its own; it takes no other option (" + others[0].Name + ")");
            else if (tools.Count > 1)
                result.AddError(tools[0].Name + " and " + tools[1].Name + " cannot be used together");
        });
    }

    /// <summary>What the root command's parse asks for: a tool's options or the game's.</summary>
    public object Read(ParseResult result)
    {
        // The validator lets through at most one tool, so the order of these three tests does not
        // matter.
        if (result.GetValue(profileStress) is { } stressFolder) return new Tools.ProfileStressOptions(stressFolder);
        if (result.GetValue(tableStress) is { } tableFolder) return new Tools.TableStressOptions(tableFolder);
        if (result.GetValue(artPreview) is { } sheet) return new Tools.ArtPreviewOptions(sheet);
        var o = new LaunchOptions
        {
            DataDir = result.GetValue(dataDir),
            Headless = result.GetValue(headless),
            Frames = result.GetValue(frames),
            ScreenshotPath = result.GetValue(screenshot),
            FrameStats = result.GetValue(frameStats),
            Bench = result.GetValue(bench),
            Showcase = result.GetValue(showcase),
            Scene = result.GetValue(scene),
            Language = result.GetValue(lang),
            Bet = result.GetValue(shared.Bet),
            Seed = result.GetValue(shared.Seed),
            Verbose = result.GetValue(verbose),
        };
        // Zero frames would keep the window open until closed and delay the picture. --screenshot
        // alone gives 3 frames, with --frames 10 it stays 10, and with --frame-stats that count
        // decides.
        if (o.ScreenshotPath is not null && o.Frames <= 0 && o.FrameStats <= 0) o = o with { Frames = ScreenshotFrames };
        return o;
    }
}
