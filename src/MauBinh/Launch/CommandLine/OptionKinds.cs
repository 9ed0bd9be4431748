using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace MauBinh.Launch.CommandLine;

/// <summary>
/// The kinds of value the command line takes, each with one rule and one way of saying what is wrong,
/// whichever command the option belongs to.
/// </summary>
public static class OptionKinds
{
    /// <summary>The largest bet any command accepts: points × bet stays far from overflowing the coins.</summary>
    public const long MaxBet = 1_000_000_000;

    /// <summary>
    /// With no default set here, an option that was not typed reads as 0, even where min is 1. The
    /// cast loses nothing, because Parse returns only values between two int bounds.
    /// </summary>
    public static Option<int> Whole(string name, string valueName, string description, int min, int max = int.MaxValue) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result => (int)Parse(result, name, min, max),
        };

    /// <summary>
    /// Null means the option was not typed, which keeps seat 0 or seed 0 distinct from no choice.
    /// </summary>
    public static Option<int?> OptionalWhole(string name, string valueName, string description, int min, int max = int.MaxValue) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result => (int)Parse(result, name, min, max),
        };

    public static Option<long> Bet() =>
        new("--bet")
        {
            Description = "the bet, 1 to " + MaxBet.ToString(CultureInfo.InvariantCulture) + " (simulate, soak, and the game with --scene MBGame)",
            HelpName = "B",
            DefaultValueFactory = _ => 1000,
            CustomParser = result => Parse(result, "--bet", 1, MaxBet),
        };

    /// <summary>Any 32-bit integer, negative ones included.</summary>
    public static Option<int?> Seed() =>
        OptionalWhole("--seed", "S", "seed the random generator (reproducible deals)", int.MinValue);

    /// <summary>A path or folder; an empty one is refused.</summary>
    public static Option<string?> Path(string name, string valueName, string description) =>
        Text(name, valueName, description, text => text.Trim().Length == 0 ? name + " needs a path, not an empty text" : null);

    /// <summary>A player's name as the friends' table takes it.</summary>
    public static Option<string?> PlayerName(string name, string valueName, string description) =>
        Text(name, valueName, description, text => Friends.MessageChecks.IsName(text) ? null
            : name + " needs 1 to 20 letters, digits, spaces, '.', '-' or '_', not '" + text + "'");

    /// <summary>A numeric IP address.</summary>
    public static Option<string?> Address(string name, string valueName, string description) =>
        Text(name, valueName, description, text => System.Net.IPAddress.TryParse(text, out _) ? null
            : name + " needs a numeric address such as 127.0.0.1, not '" + text + "'");

    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>One of a few names, spelt exactly.</summary>
    public static Option<string?> Choice(string name, string valueName, string description, params string[] names) =>
        Text(name, valueName, description + " (" + string.Join(", ", names) + ")", text => names.Contains(text, StringComparer.Ordinal) ? null
            : name + " needs one of " + string.Join(", ", names) + ", not '" + text + "'");

    /// <summary>A text taken as it is, refused with the line <paramref name="fault"/> gives (null: fine).</summary>
    static Option<string?> Text(string name, string valueName, string description, Func<string, string?> fault) =>
        new(name)
        {
            Description = description,
            HelpName = valueName,
            CustomParser = result =>
            {
                string text = Token(result);
                if (fault(text) is { } error) result.AddError(error);
                return text;
            },
        };

    static long Parse(ArgumentResult result, string name, long min, long max)
    {
        string text = Token(result);
        // AllowLeadingSign accepts -5 and +5 but no spaces, separators or exponents, so 1,000 and
        // 1e3 are refused. Text too large for a long makes TryParse return false and gets the same
        // range message.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long v) && v >= min && v <= max) return v;
        result.AddError(name + " needs a whole number from " + min.ToString(CultureInfo.InvariantCulture) + " to "
            + max.ToString(CultureInfo.InvariantCulture) + ", not '" + text + "'");
        return min;
    }

    /// <summary>
    /// Without a token the text is empty, which Parse and the path check refuse, instead of an
    /// index error here.
    /// </summary>
    static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
