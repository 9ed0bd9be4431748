using System.Globalization;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Reads a small file of our own without trusting what is at its path: only a file with content is
/// opened (a pipe or a device shows no length, and reading one could wait forever or never end), and
/// never more than the cap is read.
/// </summary>
public static class SmallFile
{
    public enum Outcome { Read, Missing, Refused }

    /// <summary>The content in <paramref name="content"/> when read; otherwise why not in <paramref name="reason"/>.
    /// Failures to read are refusals; nothing throws.</summary>
    public static Outcome TryRead(string path, long maxBytes, out byte[] content, out string reason)
    {
        content = [];
        reason = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Directory.Exists(path) ? Refuse("it is a folder", out reason) : Outcome.Missing;
            if (info.Length == 0) return Refuse("it is empty, or not a regular file", out reason);
            if (info.Length > maxBytes) return Refuse("it holds " + Bytes(info.Length) + " bytes, more than the " + Bytes(maxBytes) + " it may", out reason);

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            byte[] buffer = new byte[info.Length + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0) length += read;
            if (length > maxBytes) return Refuse("it grew past " + Bytes(maxBytes) + " bytes while being read", out reason);
            content = buffer[..length];
            return Outcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Refuse(e.Message, out reason);
        }
    }

    static Outcome Refuse(string why, out string reason)
    {
        reason = why;
        return Outcome.Refused;
    }

    static string Bytes(long n) => n.ToString(CultureInfo.InvariantCulture);
}
