using MauBinh.Platform.Hosting;

namespace MauBinh.Game.Tests.Support;

public static class HostSteps
{
    /// <summary>Steps frames until the condition holds, waiting in real time for background work (web requests).</summary>
    public static bool StepUntilReal(this HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
