/*
 * Defines the table-screens command, whose one optional argument is the output folder, and refuses
 * the shared options that the root would otherwise let it accept.
 */
using System.CommandLine;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>table-screens [DIR].</summary>
sealed class TableScreensCommand
{
    readonly Argument<string> folder = new("DIR")
    {
        Description = "where the screenshots go",
        DefaultValueFactory = _ => "screens",
    };

    public Command Command { get; }

    public TableScreensCommand(SharedOptions shared)
    {
        Command = new Command("table-screens", "tool: play one scripted game in the window and save a screenshot of every step of the reveal")
        {
            folder,
        };
        // --bet may carry an implicit default result, so only typed options are refused:
        // "table-screens --seed 3" fails, plain "table-screens" passes.
        Command.Validators.Add(result =>
        {
            if (result.GetValue(folder) is { } dir && dir.Trim().Length == 0) result.AddError("DIR needs a path, not an empty text");
            // The scripted game has its own deal and bet.
            foreach (var option in shared.All)
                if (result.GetResult(option) is { Implicit: false }) result.AddError(option.Name + " does not apply to 'table-screens'");
        });
    }

    /// <summary>
    /// The default "screens" fills in for a missing DIR, hence the null-forgiving operator.
    /// </summary>
    public TableScreensOptions Read(ParseResult result) => new(result.GetValue(folder)!);
}
