/*
 * Defines the layout-check command: its options, the checks on them and their mapping to
 * LayoutCheckOptions. The validator collects errors during parsing, and GameCommandLine.Parse
 * reports the first error and skips Read if there is one. Read depends on that order, because it
 * unwraps the parsed size without testing it again.
 */
using MauBinh.Platform.Localization;
using System.CommandLine;
using System.Globalization;
using MauBinh.Tools;

namespace MauBinh.Launch.CommandLine;

/// <summary>layout-check [DIR] --size WxH --text-size N [--large-print] [--lang vi|en].</summary>
sealed class LayoutCheckCommand
{
    readonly Argument<string> folder = new("DIR")
    {
        Description = "where the screenshots go",
        DefaultValueFactory = _ => "layout",
    };
    readonly Option<string> size = new("--size")
    {
        Description = "the window's size in pixels, WIDTHxHEIGHT",
        DefaultValueFactory = _ => "1280x720",
    };
    readonly Option<int> textSize = new("--text-size")
    {
        Description = "the size of text and controls in percent, 100 to 200",
        DefaultValueFactory = _ => 100,
    };

    readonly Option<bool> largePrint = new("--large-print")
    {
        Description = "show the large-print deck",
    };

    readonly Option<string?> lang = OptionKinds.Choice("--lang", "CODE", "the language of the texts checked", [.. Language.Codes]);

    public Command Command { get; }

    public LayoutCheckCommand(SharedOptions shared)
    {
        Command = new Command("layout-check", "tool: play one scripted game in a window of the given size and check that no texts of the table, the board and the result overlap and none is under 12 px")
        {
            folder, size, textSize, largePrint, lang,
        };
        Command.Validators.Add(result =>
        {
            if (result.GetValue(folder) is { } dir && dir.Trim().Length == 0) result.AddError("DIR needs a path, not an empty text");
            if (result.GetResult(size) is { Implicit: false } && Size(result.GetValue(size) ?? "") is null) result.AddError("--size needs WIDTHxHEIGHT between 320x180 and 7680x4320");
            if (result.GetResult(textSize) is { Implicit: false } && result.GetValue(textSize) is < 100 or > 200) result.AddError("--text-size needs a percentage from 100 to 200");
            // The shared options mean nothing to this tool, so a typed one is refused instead of
            // being silently ignored; defaults pass.
            foreach (var option in shared.All)
                if (result.GetResult(option) is { Implicit: false }) result.AddError(option.Name + " does not apply to 'layout-check'");
        });
    }

    /// <summary>
    /// Gives null for anything but two plain numbers in range around a lowercase x. "1280x720"
    /// gives (1280, 720), while "1280X720", "1280x720x1", "+1280x720" and "300x200" give null.
    /// NumberStyles.None is what refuses signs and spaces.
    /// </summary>
    static (int Width, int Height)? Size(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 320 and <= 7680 && h is >= 180 and <= 4320
            ? (w, h) : null;
    }

    public LayoutCheckOptions Read(ParseResult result)
    {
        // The forced unwraps hold because a typed size has passed the validator and the default
        // "1280x720" parses; a new default must also satisfy Size.
        var (w, h) = Size(result.GetValue(size)!)!.Value;
        return new(result.GetValue(folder)!, w, h, result.GetValue(textSize), result.GetValue(largePrint), result.GetValue(lang));
    }
}
