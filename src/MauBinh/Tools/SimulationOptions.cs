using System.Globalization;

namespace MauBinh.Tools;

/// <summary>The simulator's command line: simulate --games N [--seed S] [--bet B] [--random-split SEAT] [--coach SEAT] [--strong-computers] [--out FILE].</summary>
public sealed record SimulationOptions
{
    public const string Usage = "usage: MauBinh simulate --games N [--seed S] [--bet B] [--random-split SEAT] [--coach SEAT] [--strong-computers] [--out FILE]";

    public int Games { get; init; }
    public int? Seed { get; init; }
    public long Bet { get; init; } = 1000;
    /// <summary>The seat (0 to 3) that splits its cards at random instead of arranging them, or none.</summary>
    public int? RandomSplitSeat { get; init; }
    public string? OutFile { get; init; }
    /// <summary>The seat (0 to 3) whose records also carry its best split against the others as played, or none.</summary>
    public int? CoachSeat { get; init; }
    /// <summary>The computer seats (1 to 3) arrange with the suggestion instead of the standard arrangement.</summary>
    public bool StrongComputers { get; init; }

    /// <summary>Parses the arguments after "simulate"; an error text for anything missing or malformed.</summary>
    public static SimulationOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new SimulationOptions();
        bool games = false;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            if (a == "--strong-computers")
            {
                o = o with { StrongComputers = true };
                continue;
            }
            string? value = i + 1 < args.Count ? args[++i] : null;
            if (value is null)
            {
                error = $"option '{a}' needs a value";
                return null;
            }
            switch (a)
            {
                case "--games" when Long(value, 1, int.MaxValue) is { } n: o = o with { Games = (int)n }; games = true; break;
                case "--seed" when Long(value, int.MinValue, int.MaxValue) is { } s: o = o with { Seed = (int)s }; break;
                case "--bet" when Long(value, 1, long.MaxValue / 1000) is { } b: o = o with { Bet = b }; break;
                case "--random-split" when Long(value, 0, 3) is { } seat: o = o with { RandomSplitSeat = (int)seat }; break;
                case "--coach" when Long(value, 0, 3) is { } coach: o = o with { CoachSeat = (int)coach }; break;
                case "--out" when value.Length > 0: o = o with { OutFile = value }; break;
                case "--games" or "--seed" or "--bet" or "--random-split" or "--coach" or "--out":
                    error = $"bad value '{value}' for {a}";
                    return null;
                default:
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        if (!games)
        {
            error = "--games is required";
            return null;
        }
        return o;
    }

    static long? Long(string text, long min, long max) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v >= min && v <= max ? v : null;
}
