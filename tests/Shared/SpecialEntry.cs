using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace MauBinh.TestSupport;

/// <summary>Puts something that is not a regular file at a path: the hostile entries a data folder can hold.</summary>
public static class SpecialEntry
{
    public enum Kind { Fifo, Folder, LinkOut, Device, Socket }

    public static readonly Kind[] All = Enum.GetValues<Kind>();

    static readonly List<Socket> sockets = [];

    /// <summary>Makes the entry; false when this system cannot make that kind (a device needs the right to).
    /// <paramref name="outside"/> is a folder outside the data folder for links to point into.</summary>
    public static bool Make(Kind kind, string path, string outside)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case Kind.Fifo:
                return mkfifo(path, 0x1B6) == 0;
            case Kind.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                return true;
            case Kind.LinkOut:
                string target = Path.Combine(outside, "target-" + Path.GetFileName(path));
                File.WriteAllText(target, "outside");
                File.CreateSymbolicLink(path, target);
                return true;
            case Kind.Device:
                // The null device: character device 1,3.
                return mknod(path, 0x2000 | 0x1B6, (1UL << 8) | 3) == 0;
            case Kind.Socket:
                // Kept open to the end of the run: closing it would remove whatever then stands at its path.
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                lock (sockets) sockets.Add(socket);
                return true;
        }
        return false;
    }

    /// <summary>The contents of a link's target outside, which must not change.</summary>
    public static string OutsideTarget(string path, string outside) => Path.Combine(outside, "target-" + Path.GetFileName(path));

    [DllImport("libc", SetLastError = true)] static extern int mkfifo(string path, uint mode);
    [DllImport("libc", SetLastError = true)] static extern int mknod(string path, uint mode, ulong dev);
}
