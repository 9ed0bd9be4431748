using System.Runtime.InteropServices;

namespace MauBinh.Platform.Storage;

/// <summary>What stands at a path of the data folder, looked at without opening it (opening a pipe can wait forever).</summary>
public enum FileEntryKind
{
    Missing,
    /// <summary>A regular file, or a link to one in the same folder.</summary>
    Regular,
    Folder,
    /// <summary>A pipe, a device or a socket.</summary>
    Special,
    /// <summary>A symbolic link that leads out of the file's folder, or nowhere.</summary>
    LinkOut,
}

/// <summary>Looks at a path's entry itself (a link is not followed unless it stays in its folder).</summary>
public static class FileEntry
{
    const int TypeMask = 0xF000, RegularType = 0x8000, FolderType = 0x4000, LinkType = 0xA000;

    /// <summary>The kind of entry at <paramref name="path"/>, with its length when it is a regular file.</summary>
    public static FileEntryKind Inspect(string path, out long length)
    {
        length = 0;
        string full = Path.GetFullPath(path);
        var kind = Own(full, out length);
        if (kind != LinkKind) return kind;

        string folder = Path.GetDirectoryName(full) ?? "";
        FileSystemInfo? target;
        try { target = File.ResolveLinkTarget(full, returnFinalTarget: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return FileEntryKind.LinkOut; }
        if (target is null) return FileEntryKind.LinkOut;
        string targetFull = Path.GetFullPath(target.FullName);
        if (!string.Equals(Path.GetDirectoryName(targetFull), folder, StringComparison.Ordinal)) return FileEntryKind.LinkOut;
        kind = Own(targetFull, out length);
        return kind == LinkKind ? FileEntryKind.LinkOut : kind;
    }

    public static FileEntryKind Inspect(string path) => Inspect(path, out _);

    /// <summary>How the kind reads in a log line.</summary>
    public static string Describe(FileEntryKind kind) => kind switch
    {
        FileEntryKind.Folder => "a folder",
        FileEntryKind.Special => "a pipe, device or socket",
        FileEntryKind.LinkOut => "a link leading out of its folder",
        FileEntryKind.Missing => "missing",
        _ => "a file",
    };

    // One more value beside the public ones: a link still to be followed.
    const FileEntryKind LinkKind = (FileEntryKind)(-1);

    static FileEntryKind Own(string full, out long length)
    {
        length = 0;
        if (OperatingSystem.IsWindows()) return OwnWindows(full, out length);
        var status = new byte[StatusBytes];
        int result;
        try { result = LStat(full, status); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return OwnWindows(full, out length); }
        if (result != 0) return FileEntryKind.Missing;
        int type = BitConverter.ToInt32(status, ModeOffset) & TypeMask;
        switch (type)
        {
            case RegularType:
                length = BitConverter.ToInt64(status, SizeOffset);
                return FileEntryKind.Regular;
            case FolderType: return FileEntryKind.Folder;
            case LinkType: return LinkKind;
            default: return FileEntryKind.Special;
        }
    }

    // Without the runtime's own status call: what the file system's attributes say.
    static FileEntryKind OwnWindows(string full, out long length)
    {
        length = 0;
        var info = new FileInfo(full);
        FileAttributes attributes;
        try { attributes = info.Attributes; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return FileEntryKind.Missing; }
        if ((int)attributes == -1) return FileEntryKind.Missing;
        if (attributes.HasFlag(FileAttributes.ReparsePoint)) return LinkKind;
        if (attributes.HasFlag(FileAttributes.Directory)) return FileEntryKind.Folder;
        if (attributes.HasFlag(FileAttributes.Device)) return FileEntryKind.Special;
        if (!info.Exists) return FileEntryKind.Missing;
        length = info.Length;
        return FileEntryKind.Regular;
    }

    // The runtime's status record: flags (32 bits), mode (32 bits), user, group, size (64 bits), then more.
    const int ModeOffset = 4, SizeOffset = 16, StatusBytes = 256;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat", CharSet = CharSet.Ansi, SetLastError = true)]
    static extern int LStat(string path, byte[] status);
}
