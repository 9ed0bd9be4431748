using System.Net.NetworkInformation;

namespace MauBinh.Platform.App;

/// <summary>
/// Reachability from the machine's network interfaces: any usable one counts as the local network
/// (a desktop cannot tell a carrier link apart). Kept for a second, as callers may poll every fixed step.
/// </summary>
static class SystemReachability
{
    static readonly TimeSpan keep = TimeSpan.FromSeconds(1);
    static long readAt = long.MinValue;
    static NetworkReachability last;

    public static NetworkReachability Read()
    {
        long now = Environment.TickCount64;
        if (readAt != long.MinValue && now - readAt < keep.TotalMilliseconds) return last;
        last = Probe();
        readAt = now;
        return last;
    }

    static NetworkReachability Probe()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable()
                ? NetworkReachability.ReachableViaLocalAreaNetwork
                : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }
}
