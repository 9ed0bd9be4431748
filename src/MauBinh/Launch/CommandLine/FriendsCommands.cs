/*
 * Defines the host and join commands of the friends' table and maps their parse results to
 * HostOptions and JoinOptions. Each command owns its own FriendsSeatOptions, adds those options to
 * its Command in the constructor, and reads them back through HostCommand.SeatOf, so both describe
 * a seat the same way. Validators run while the line is parsed, and GameCommandLine.Parse calls
 * Read only on a result without errors. Bet and seed come from the SharedOptions instance passed
 * in, which must be the one registered on the root.
 */
using System.CommandLine;
using MauBinh.Friends;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>The options the friends' table's two commands share: the data folder, the player's name, the computer's play.</summary>
sealed class FriendsSeatOptions
{
    public readonly Option<string?> DataDir = OptionKinds.Path("--data-dir", "DIR", "the profile that pays this player's coins (its folder)");
    public readonly Option<string?> Name = OptionKinds.PlayerName("--name", "NAME", "this player's name at the table (1 to 20 letters, digits, spaces, '.', '-', '_')");
    public readonly Option<bool> Auto = OptionKinds.Flag("--auto", "play the seat with the computer's arrangement");
    public readonly Option<int> Think = OptionKinds.Whole("--think-ms", "MS", "with --auto: wait this long after each deal before Xong (default 0)", 0, 600_000);

    /// <summary>
    /// Both constructors register the seat options by looping over this list, so a new option has
    /// to be added here as well as read in SeatOf.
    /// </summary>
    public IEnumerable<Option> All => [DataDir, Name, Auto, Think];
}

/// <summary>host --port P [--bet B] [--games N] [--wait K] [--difficulty D] [--auto] [--name NAME] [--data-dir DIR] [--seed S].</summary>
sealed class HostCommand
{
    readonly Option<int> port = OptionKinds.Whole("--port", "P", "the UDP port to listen on (0: any free port, told on standard error)", 0, 65535);
    readonly Option<int> games = OptionKinds.Whole("--games", "N", "end the table after N games (default: when stopped)", 0);
    readonly Option<int> wait = OptionKinds.Whole("--wait", "K", "deal the first game once K players sit (default 0: at once)", 0, FriendsProtocol.Seats);
    readonly Option<string?> difficulty = OptionKinds.Choice("--difficulty", "D", "the difficulty, which gives the time to arrange", "Easy", "Medium", "Hard");
    readonly Option<string?> listen = OptionKinds.Address("--listen", "ADDRESS", "the local address to listen on (default: every one)");
    readonly FriendsSeatOptions seat = new();
    readonly SharedOptions shared;

    public Command Command { get; }

    public HostCommand(SharedOptions shared)
    {
        this.shared = shared;
        // Port 0 is a real choice (any free port), so leaving the option out must be an error and
        // not pass for 0.
        port.Required = true;
        Command = new Command("host", "open a friends' table on the local network and deal its games; with --auto the host plays seat 0 too")
        {
            port, games, wait, difficulty, listen,
        };
        foreach (var option in seat.All) Command.Options.Add(option);
    }

    public HostOptions Read(ParseResult result) => new()
    {
        Port = result.GetValue(port),
        Games = result.GetValue(games),
        Wait = result.GetValue(wait),
        Difficulty = result.GetValue(difficulty) ?? "Medium",
        Listen = result.GetValue(listen),
        Bet = result.GetValue(shared.Bet),
        Seed = result.GetValue(shared.Seed),
        Seat = SeatOf(result, seat),
    };

    /// <summary>
    /// Shared with JoinCommand. Without --name, the fallback uses the process id modulo 10000,
    /// unpadded: process 123456 becomes "Khách-3456" and 120007 becomes "Khách-7". Ids that differ
    /// by a multiple of 10000 give the same name.
    /// </summary>
    internal static FriendsSeatRunOptions SeatOf(ParseResult result, FriendsSeatOptions seat) => new()
    {
        DataDir = result.GetValue(seat.DataDir),
        Name = result.GetValue(seat.Name) ?? "Khách-" + (Environment.ProcessId % 10000),
        Auto = result.GetValue(seat.Auto),
        ThinkMs = result.GetValue(seat.Think),
    };
}

/// <summary>join HOST:PORT [--auto] [--name NAME] [--data-dir DIR] [--seed S] (the seed is taken and moves nothing: the host deals).</summary>
sealed class JoinCommand
{
    readonly Argument<string> address = new("HOST:PORT") { Description = "the table's address, as the host shows it" };
    readonly FriendsSeatOptions seat = new();

    public Command Command { get; }

    public JoinCommand(SharedOptions shared)
    {
        // Parsing the address here turns a malformed one into a usage error before anything runs.
        // Only FormatException is converted; another exception type would escape the parse. The
        // parsed value is dropped, and Read passes on the text.
        address.Validators.Add(result =>
        {
            string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
            try { TableAddress.Parse(text); }
            catch (FormatException e) { result.AddError("HOST:PORT " + e.Message); }
        });
        Command = new Command("join", "sit at a friends' table; with --auto the seat plays the computer's arrangement until the host ends")
        {
            address,
        };
        foreach (var option in seat.All) Command.Options.Add(option);
        // The host's table sets the bet; a player's seed moves nothing.
        Command.Validators.Add(result =>
        {
            // Implicit is false only when the option was typed, so a default bet does not trip
            // this check.
            if (result.GetResult(shared.Bet) is { Implicit: false }) result.AddError("--bet does not apply to 'join'");
        });
    }

    public JoinOptions Read(ParseResult result) => new()
    {
        Address = result.GetValue(address)!,
        Seat = HostCommand.SeatOf(result, seat),
    };
}
