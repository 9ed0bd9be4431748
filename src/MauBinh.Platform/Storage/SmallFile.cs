using System.Globalization;

namespace MauBinh.Platform.Storage;

/// <summary>
/// Reads a small file of our own without trusting what is at its path: only a regular file is opened
/// (anything else is refused, for the caller to keep aside), and never more than the cap is read.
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
            using var stream = DataFile.OpenRead(path, maxBytes, out string? problem, setAside: false);
            if (stream is null) return problem is null ? Outcome.Missing : Refuse(problem, out reason);
            long size = stream.Length;
            if (size == 0) return Refuse("it is empty", out reason);
            byte[] buffer = new byte[size + 1];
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
