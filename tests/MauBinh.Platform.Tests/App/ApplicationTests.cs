/*
 * Checks the application layer's static services: opening addresses, network reachability,
 * settings that do nothing on desktop, screen size and the quit request. All of that state is
 * process-wide, so the constructor resets it and swaps in an opener that records addresses in a
 * list, and Dispose puts the saved delegates back. A quiet log captures the messages, which
 * several tests count exactly. The collection attribute keeps xUnit from running these tests in
 * parallel with others of the same collection.
 */
using MauBinh.Platform.App;
using MauBinh.Platform.Logging;

namespace MauBinh.Platform.Tests.App;

[Collection("static-platform")]
public sealed class ApplicationTests : IDisposable
{
    /// <summary>
    /// Several tests count the captured entries, so an extra log message during a test makes them
    /// fail.
    /// </summary>
    readonly QuietLog quiet = new();
    readonly List<string> opened = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the opener as it was
    /// before the constructor replaced it.
    /// </summary>
    readonly Action<string> originalOpener = Application.UrlOpener;
    readonly Func<NetworkReachability> originalProbe = Application.ReachabilityProbe;

    public ApplicationTests()
    {
        Application.ResetForNewRun();
        Application.UrlOpener = opened.Add;
    }

    public void Dispose()
    {
        Application.UrlOpener = originalOpener;
        Application.ReachabilityProbe = originalProbe;
        Application.ResetForNewRun();
        // Without a provider the size falls back to 1280×720, so a size set by one test does not
        // leak into the next.
        Screen.SetProvider(null);
        quiet.Dispose();
    }

    /// <summary>
    /// The second string is what the opener must receive. Surrounding spaces go, scheme and host
    /// become lower case, an empty path becomes "/", and a space or quote is escaped as %20 or %22.
    /// The case of the path is kept, as in "/Path".
    /// </summary>
    [Theory]
    [InlineData("https://play.example/store/apps/details?id=vn.maubinh&hl=vi", "https://play.example/store/apps/details?id=vn.maubinh&hl=vi")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("  https://example.com/policy  ", "https://example.com/policy")]
    [InlineData("https://example.com/a b\"; rm -rf ~", "https://example.com/a%20b%22;%20rm%20-rf%20~")]
    [InlineData("HTTPS://Example.COM/Path", "https://example.com/Path")]
    public void An_http_or_https_address_goes_to_the_opener_as_one_escaped_argument(string url, string handedOn)
    {
        Assert.True(Application.OpenURL(url));
        Assert.Equal([handedOn], opened);
        Assert.Empty(quiet.Capture.Entries);
    }

    /// <summary>
    /// Covers null, empty text, other schemes, file and share paths, option-like text, an http
    /// address without a host and a host without a scheme. Each must return false, leave the opener
    /// uncalled and log exactly one warning.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("--new-window")]
    [InlineData("relative/page.html")]
    [InlineData("/usr/bin/xcalc")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("\\\\server\\share\\run.exe")]
    [InlineData("http://")]
    [InlineData("example.com")]
    public void Anything_else_is_refused_with_a_warning(string? url)
    {
        Assert.False(Application.OpenURL(url));
        Assert.Empty(opened);
        Assert.Single(quiet.Capture.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_refused_address_is_logged_on_one_line()
    {
        // The address carries a line break followed by text shaped like a log entry, then 500
        // letters. The warning must therefore both lose the raw line break and be cut short to
        // pass.
        Application.OpenURL("file:///x\nI forged entry" + new string('a', 500));
        string warning = Assert.Single(quiet.Capture.Messages(LogLevel.Warning));
        Assert.DoesNotContain('\n', warning);
        Assert.True(warning.Length < 300);
    }

    [Fact]
    public void A_failing_opener_is_logged_and_does_not_throw()
    {
        // An exception from the opener must become a false result plus a warning that carries the
        // exception's message.
        Application.UrlOpener = _ => throw new InvalidOperationException("no opener here");
        Assert.False(Application.OpenURL("https://example.com/"));
        Assert.Contains(quiet.Capture.Messages(LogLevel.Warning), m => m.Contains("no opener here", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(DesktopOs.Linux, "xdg-open")]
    [InlineData(DesktopOs.MacOS, "open")]
    [InlineData(DesktopOs.Windows, "explorer.exe")]
    public void The_system_opener_gets_the_address_as_its_only_argument_without_a_shell(DesktopOs os, string program)
    {
        // The "&" and "$(id)" would mean something to a shell, so receiving them unchanged shows
        // that the address is passed as plain data.
        const string url = "https://example.com/a?b=1&c=$(id)";
        var start = SystemUrlOpener.CreateStartInfo(url, os);
        Assert.Equal(program, start.FileName);
        Assert.Equal([url], start.ArgumentList);
        Assert.False(start.UseShellExecute);
        // Process.Start refuses a start info with both Arguments and ArgumentList filled, so the
        // plain string has to stay empty.
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Reachability_comes_from_the_probe(NetworkReachability state)
    {
        Application.ReachabilityProbe = () => state;
        Assert.Equal(state, Application.internetReachability);
    }

    [Fact]
    public void The_system_probe_answers_without_throwing_and_steadily_when_polled()
    {
        // No probe is injected here, so the answer depends on the machine. The test asks for a
        // defined value that stays the same over 100 further reads, not for a particular one.
        var first = Application.internetReachability;
        Assert.True(Enum.IsDefined(first));
        for (int i = 0; i < 100; i++) Assert.Equal(first, Application.internetReachability);
    }

    [Fact]
    public void Desktop_no_ops_keep_their_value_and_say_so_once()
    {
        // Four writes to two properties must give two notes, one per property, whether the second
        // write changes the value (true to false) or repeats it.
        Application.runInBackground = true;
        Application.runInBackground = false;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Screen.sleepTimeout = SleepTimeout.NeverSleep;

        Assert.False(Application.runInBackground);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        var notes = quiet.Capture.Messages(LogLevel.Info);
        Assert.Equal(2, notes.Count);
        Assert.Contains(notes, n => n.Contains("runInBackground", StringComparison.Ordinal));
        Assert.Contains(notes, n => n.Contains("sleepTimeout", StringComparison.Ordinal));
        // Counting entries of every level shows that nothing was logged besides the two Info
        // notes.
        Assert.Equal(2, quiet.Capture.Entries.Count);
    }

    [Fact]
    public void The_screen_size_comes_from_the_host_and_defaults_to_the_reference_size()
    {
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
        var size = (1920, 1080);
        // The lambda captures the variable, not its value. Changing size below without a new
        // SetProvider call shows that Screen asks the provider again on each read instead of
        // caching.
        Screen.SetProvider(() => size);
        Assert.Equal((1920, 1080), (Screen.width, Screen.height));
        size = (800, 600);
        Assert.Equal((800, 600), (Screen.width, Screen.height));
        Screen.SetProvider(null);
        Assert.Equal((1280, 720), (Screen.width, Screen.height));
    }

    [Fact]
    public void Quit_raises_one_request_and_the_host_marks_the_shutdown()
    {
        int raised = 0;
        // Kept in a variable so that the finally block removes the same delegate. The event is
        // static, and a handler left on it would go on counting in later tests.
        Action count = () => raised++;
        Application.QuitRequestRaised += count;
        try
        {
            Assert.False(Application.QuitRequested);
            Application.Quit();
            // A second call while the request is pending raises nothing, so the count stays at 1.
            Application.Quit();
            Assert.True(Application.QuitRequested);
            Assert.Equal(1, raised);
            // Quit only records a request; isQuitting stays false until BeginQuitting is called.
            Assert.False(Application.isQuitting);

            Application.BeginQuitting();
            Assert.True(Application.isQuitting);

            // The reset clears both flags and also re-arms the request, which is why the next Quit
            // raises the event again and the count reaches 2.
            Application.ResetForNewRun();
            Assert.False(Application.QuitRequested);
            Assert.False(Application.isQuitting);
            Application.Quit();
            Assert.Equal(2, raised);
        }
        finally { Application.QuitRequestRaised -= count; }
    }
}
