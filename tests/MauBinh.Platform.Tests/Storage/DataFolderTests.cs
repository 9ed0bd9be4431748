/*
 * Checks how DataFolder chooses the data directory and creates it. Resolve receives the variable
 * lookup, the system and the home folder as arguments, so one table covers Linux, macOS and
 * Windows on any machine without touching real variables. Ensure is tried on the real disk, inside
 * a temporary folder.
 */
using MauBinh.Platform.App;
using MauBinh.Platform.Storage;

namespace MauBinh.Platform.Tests.Storage;

public sealed class DataFolderTests
{
    const string Home = "/home/player";

    public static TheoryData<string, string?, string?, DesktopOs, string> Cases => new()
    {
        // case, explicit path, environment (NAME=value;...), os, expected
        { "explicit path wins", "/portable/data", "MAUBINH_DATA_DIR=/env/data;XDG_DATA_HOME=/xdg", DesktopOs.Linux, "/portable/data" },
        { "environment variable next", null, "MAUBINH_DATA_DIR=/env/data;XDG_DATA_HOME=/xdg", DesktopOs.Linux, "/env/data" },
        { "blank explicit path is unset", "  ", "MAUBINH_DATA_DIR=/env/data", DesktopOs.Linux, "/env/data" },
        { "blank variable is unset", null, "MAUBINH_DATA_DIR=", DesktopOs.Linux, "/home/player/.local/share/maubinh" },
        { "XDG data home", null, "XDG_DATA_HOME=/xdg", DesktopOs.Linux, "/xdg/maubinh" },
        { "relative XDG data home is ignored", null, "XDG_DATA_HOME=relative/dir", DesktopOs.Linux, "/home/player/.local/share/maubinh" },
        { "Linux default", null, "", DesktopOs.Linux, "/home/player/.local/share/maubinh" },
        { "macOS", null, "XDG_DATA_HOME=/xdg", DesktopOs.MacOS, "/home/player/Library/Application Support/MauBinh" },
        { "Windows application data", null, "APPDATA=/Users/p/AppData/Roaming", DesktopOs.Windows, "/Users/p/AppData/Roaming/MauBinh" },
        { "Windows without the variable", null, "", DesktopOs.Windows, "/home/player/AppData/Roaming/MauBinh" },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Resolves_in_order_of_precedence(string @case, string? explicitPath, string? environment, DesktopOs os, string expected)
    {
        // Only the first "=" splits, so "MAUBINH_DATA_DIR=" gives a variable that is present but
        // empty, while an unlisted name gives null. A part without "=" or a repeated name would
        // throw here.
        var variables = (environment ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);

        string resolved = DataFolder.Resolve(explicitPath, name => variables.GetValueOrDefault(name), os, Home);

        // Path joining on Windows uses backslashes; replacing them lets one expected text serve
        // each host.
        Assert.True(expected == resolved.Replace('\\', '/'), @case + ": " + resolved);
    }

    [Fact]
    public void Ensure_creates_the_folder_and_returns_its_full_path()
    {
        using var temp = new TempFolder();
        // Two levels are missing below the temporary folder, so Ensure has to create the parent as
        // well.
        string wanted = Path.Combine(temp.Path, "nested", "data");

        string folder = DataFolder.Ensure(wanted);

        Assert.Equal(Path.GetFullPath(wanted), folder);
        Assert.True(Directory.Exists(folder));
    }
}
