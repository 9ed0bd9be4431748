using System.CommandLine;
using System.CommandLine.Help;

namespace MauBinh.Launch.CommandLine;

/// <summary>
/// The one command line of the executable: the game's options on the root and each tool as a command of
/// its own, all with --help. Parsing produces a plain options record and touches nothing else.
/// </summary>
public static class GameCommandLine
{
    public const string Name = "MauBinh";

    /// <summary>The exit codes every run may end with, as help lists them.</summary>
    public const string ExitCodes =
        "Exit codes: 0 done; 1 a tool's check failed (soak: a count grew); 2 no display for the window;\n"
        + "64 the command line cannot be used; 69 a friends' table cannot be opened or refused the seat;\n"
        + "73 the data folder or an output file cannot be written.";

    public static CommandLineOutcome Parse(IReadOnlyList<string> args)
    {
        var shared = new SharedOptions();
        var play = new PlayCommand(shared);
        var simulate = new SimulateCommand(shared);
        var soak = new SoakCommand(shared);
        var screens = new TableScreensCommand(shared);
        var layout = new LayoutCheckCommand(shared);
        var deal = new DealCommand();
        var host = new HostCommand(shared);
        var join = new JoinCommand(shared);
        var root = new RootCommand("Mậu Binh — the Vietnamese thirteen-card arrangement game.\n\n" + ExitCodes)
        {
            simulate.Command, soak.Command, screens.Command, layout.Command, deal.Command, host.Command, join.Command,
        };
        play.AddTo(root);
        shared.AddTo(root);
        // The game itself runs from the options record, not from here; an action makes the root a command of its own.
        root.SetAction(_ => { });

        // "help" and "help TOOL" ask for the help text, as --help does.
        if (args.Count > 0 && args[0] == "help") args = [.. args.Skip(1), "--help"];
        // No response files: an argument starting with '@' is a plain value.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        bool version = root.Options.OfType<VersionOption>().Any(v => result.GetResult(v) is not null);
        if (result.Action is HelpAction) return new CommandLineOutcome { Text = Print(result) };
        if (version && result.Errors.Count == 0) return new CommandLineOutcome { Text = Platform.App.Application.version + Environment.NewLine };

        var command = result.CommandResult.Command;
        if (result.Errors.Count > 0) return Fail(command, result.Errors[0].Message);
        if (command != root && play.All.FirstOrDefault(o => result.GetResult(o) is { Implicit: false }) is { } stray)
            return Fail(command, stray.Name + " is an option of the game, not of '" + command.Name + "'");

        object options = command == simulate.Command ? simulate.Read(result)
            : command == soak.Command ? soak.Read(result)
            : command == screens.Command ? screens.Read(result)
            : command == layout.Command ? layout.Read(result)
            : command == deal.Command ? deal.Read(result)
            : command == host.Command ? host.Read(result)
            : command == join.Command ? join.Read(result)
            : play.Read(result);
        return new CommandLineOutcome { Options = options };
    }

    static CommandLineOutcome Fail(Command command, string message)
    {
        string who = command is RootCommand ? Name : Name + " " + command.Name;
        string line = message.ReplaceLineEndings(" ").TrimEnd('.', ' ');
        return new CommandLineOutcome { Error = who + ": " + line + " (see " + who + " --help)" };
    }

    static string Print(ParseResult result)
    {
        var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output, Error = output });
        return output.ToString();
    }
}
