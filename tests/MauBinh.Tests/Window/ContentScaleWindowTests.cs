using System.Diagnostics;
using StbImageSharp;

namespace MauBinh.Tests.Window;

// A display of its own whose monitor is at 200 % (the X resource Xft.dpi 192, what desktops set for it): the window
// opens twice the size the same launch opens at 100 %, and its screenshot is the window's own pixels.
public class ContentScaleWindowTests
{
    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    [SkippableFact]
    public void On_a_monitor_at_200_percent_the_window_opens_twice_as_large()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && OnPath("xvfb-run") && OnPath("xprop"), "needs xvfb-run and xprop");
        var dir = GameProcess.TempDir("content-scale");
        var shot = Path.Combine(dir, "shot.png");
        var psi = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 3840x2160x24 -noreset", "bash", "-c",
            "xprop -root -f RESOURCE_MANAGER 8s -set RESOURCE_MANAGER 'Xft.dpi: 192' && exec dotnet \"$0\" --verbose --data-dir \"$1\" --screenshot \"$2\" --frames 20",
            GameProcess.ExecutablePath, dir, shot })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not exit within 120 s");
        }
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {errors.Result}\n{output.Result}");
        Assert.Contains("content scale is 2", output.Result);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((2560, 1440), (image.Width, image.Height));
    }
}
