using LiteNetLib;

namespace MauBinh.Friends;

/// <summary>
/// The network library's own diagnostics, which it writes to standard output unless given a logger (one for the whole
/// process, by its design): here they go, one line each and without stack traces, to the log of the first table or
/// player of the run. Standard output stays the commands' JSON lines.
/// </summary>
static class LibraryLog
{
    static readonly Lock gate = new();
    static bool routed;

    public static void Route(Action<string> log)
    {
        lock (gate)
        {
            if (routed) return;
            routed = true;
            NetDebug.Logger = new Forward(log);
        }
    }

    sealed class Forward(Action<string> log) : INetLogger
    {
        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            string text = args.Length > 0 ? SafeFormat(str, args) : str;
            int end = text.IndexOfAny(['\r', '\n']);
            log("friends: network " + level + ": " + (end < 0 ? text : text[..end]));
        }

        static string SafeFormat(string format, object[] args)
        {
            try { return string.Format(format, args); }
            catch (FormatException) { return format; }
        }
    }
}
