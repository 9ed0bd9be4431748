namespace MauBinh.Friends;

/// <summary>
/// One peer's allowance of messages and bytes (a second's worth, refilled as time passes) and the faults already
/// logged for it, so a bad message of a kind is logged once per peer and a flood cuts the peer off.
/// </summary>
public sealed class PeerGuard(FloodLimits limits, TimeProvider clock)
{
    readonly HashSet<string> logged = [];
    double messages = limits.MessagesPerSecond, bytes = limits.BytesPerSecond;
    long last = clock.GetTimestamp();

    /// <summary>Set once the peer went past its allowance; it stays set.</summary>
    public bool Flooded { get; private set; }

    /// <summary>Counts one message of <paramref name="size"/> bytes; false once the peer floods.</summary>
    public bool Take(int size)
    {
        if (Flooded) return false;
        long now = clock.GetTimestamp();
        double seconds = clock.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        messages = Math.Min(limits.MessagesPerSecond, messages + seconds * limits.MessagesPerSecond);
        bytes = Math.Min(limits.BytesPerSecond, bytes + seconds * limits.BytesPerSecond);
        messages -= 1;
        bytes -= size;
        if (messages < 0 || bytes < 0) Flooded = true;
        return !Flooded;
    }

    /// <summary>True the first time a fault of <paramref name="kind"/> is seen from this peer.</summary>
    public bool FirstOf(string kind) => logged.Count < 64 && logged.Add(kind);
}

/// <summary>What one peer may send in a second before it is cut off.</summary>
public sealed record FloodLimits(int MessagesPerSecond = 60, int BytesPerSecond = 32 * 1024)
{
    public static readonly FloodLimits Default = new();
}
