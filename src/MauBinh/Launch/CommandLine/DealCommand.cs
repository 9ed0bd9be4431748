/*
 * Declares the deal command and turns its parsed values into a DealOptions record.
 * GameCommandLine.Parse calls Read only when the parse reported no errors, so the required deal
 * number has been given by the time it is read.
 */
using System.CommandLine;
using MauBinh.Rules;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>deal --number N [--strong-computers].</summary>
sealed class DealCommand
{
    readonly Option<int> number = OptionKinds.Whole("--number", "N", "the deal number, 1 to " + DealNumber.Max, 1, (int)DealNumber.Max);
    readonly Option<bool> strongComputers = OptionKinds.Flag("--strong-computers", "seats 1 to 3 arrange as with \"Máy chơi giỏi\"");

    public Command Command { get; }

    public DealCommand()
    {
        number.Required = true;
        Command = new Command("deal", "tool: print the four hands of a numbered deal and the computer's arrangement of each") { number, strongComputers };
    }

    public DealOptions Read(ParseResult result) => new(result.GetValue(number), result.GetValue(strongComputers));
}
