using System.Runtime.InteropServices;

namespace MauBinh.Platform.Raylib;

/// <summary>
/// Blocks until the window has an event to read or a time is up, without waking in between: the X connection
/// the window reads its events from is waited on directly. Elsewhere (no X connection) it is unavailable and the
/// pacer sleeps in slices as before.
/// </summary>
internal sealed unsafe partial class EventWait
{
    const int QueuedAfterFlush = 2;
    const short PollIn = 0x001;

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int Fd;
        public short Events;
        public short Revents;
    }

    [LibraryImport("libc", EntryPoint = "poll", SetLastError = true)]
    private static partial int Poll(PollFd* fds, nuint count, int timeoutMs);

    [LibraryImport("libc", EntryPoint = "pipe", SetLastError = true)]
    private static partial int Pipe(int* fds);

    [LibraryImport("libc", EntryPoint = "read", SetLastError = true)]
    private static partial nint Read(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int fd, byte* buffer, nuint count);

    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Fcntl(int fd, int command, int argument);

    const int SetFlags = 4, NonBlocking = 0x800;
    // A pipe that ends a wait from another thread (a signal asking the game to quit); -1 when none could be made.
    readonly int wakeRead = -1, wakeWrite = -1;

    readonly IntPtr display;
    readonly int fd = -1;
    readonly delegate* unmanaged<IntPtr, int, int> eventsQueued;

    public bool Available => fd >= 0;

    EventWait() { }

    EventWait(IntPtr display, int fd, IntPtr queued)
    {
        this.display = display;
        this.fd = fd;
        eventsQueued = (delegate* unmanaged<IntPtr, int, int>)queued;
        int* ends = stackalloc int[2];
        if (Pipe(ends) == 0 && Fcntl(ends[0], SetFlags, NonBlocking) == 0 && Fcntl(ends[1], SetFlags, NonBlocking) == 0)
            (wakeRead, wakeWrite) = (ends[0], ends[1]);
    }

    /// <summary>Ends a wait now or the next one at once; safe from any thread.</summary>
    public void Wake()
    {
        if (wakeWrite < 0) return;
        byte one = 1;
        _ = Write(wakeWrite, &one, 1);
    }

    public static readonly EventWait None = new();

    /// <summary>Finds the window's X connection through its current GL context; call after the window opened.</summary>
    public static EventWait Find()
    {
        if (!OperatingSystem.IsLinux()) return None;
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out IntPtr gl) || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out IntPtr getDisplay)
                || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11) || !NativeLibrary.TryGetExport(x11, "XConnectionNumber", out IntPtr number)
                || !NativeLibrary.TryGetExport(x11, "XEventsQueued", out IntPtr queued))
                return None;
            IntPtr display = ((delegate* unmanaged<IntPtr>)getDisplay)();
            if (display == IntPtr.Zero) return None;
            int fd = ((delegate* unmanaged<IntPtr, int>)number)(display);
            return fd < 0 ? None : new EventWait(display, fd, queued);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return None;
        }
    }

    /// <summary>Returns when an event can be read (at once if one is already queued) or after <paramref name="seconds"/>.</summary>
    public void Until(double seconds)
    {
        if (!Available || seconds <= 0) return;
        // Sends what is still buffered and takes in what has arrived: an event already read waits in the queue.
        if (eventsQueued(display, QueuedAfterFlush) > 0) return;
        var polls = stackalloc PollFd[2];
        polls[0] = new PollFd { Fd = fd, Events = PollIn };
        polls[1] = new PollFd { Fd = wakeRead, Events = PollIn };
        Poll(polls, wakeRead >= 0 ? 2u : 1u, (int)Math.Ceiling(Math.Min(seconds, 3600) * 1000));
        if (wakeRead < 0 || polls[1].Revents == 0) return;
        byte* drain = stackalloc byte[64];
        while (Read(wakeRead, drain, 64) > 0)
        {
        }
    }
}
