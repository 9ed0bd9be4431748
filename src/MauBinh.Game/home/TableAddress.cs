using System.Globalization;
using System.Net;

namespace MauBinh.Game.Home;

/// <summary>
/// A friend's table typed as host:port: a name of the local network or an IPv4 address, or an IPv6 address in
/// brackets ([::1]:7777), and a port from 1 to 65535. What fails gets one sentence saying what to type.
/// </summary>
public readonly record struct TableAddress(string Host, int Port)
{
    public const int MaxLength = 80;
    public const string Example = "192.168.1.5:7777";
    public const string Missing = "Hãy gõ địa chỉ bàn dạng máy:cổng, ví dụ {0}";
    public const string BadPort = "Cổng phải là số từ 1 đến 65535, ví dụ {0}";
    public const string BadHost = "Tên máy không hợp lệ: chỉ chữ, số, dấu chấm và gạch ngang, ví dụ {0}";

    /// <summary>The characters an address may hold, for the field it is typed in.</summary>
    public static bool IsAllowed(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '.' or '-' or ':' or '[' or ']';

    /// <summary>The address in <paramref name="text"/>, or none with the sentence (in Vietnamese, the catalogue's key) and
    /// its example for the player.</summary>
    public static TableAddress? Parse(string? text, out string? problem)
    {
        problem = null;
        string typed = (text ?? "").Trim();
        if (typed.Length == 0 || typed.Length > MaxLength || typed.Any(c => !IsAllowed(c))) return Refuse(Missing, out problem);
        string host, port;
        if (typed.StartsWith('['))
        {
            int close = typed.IndexOf("]:", StringComparison.Ordinal);
            if (close < 0) return Refuse(Missing, out problem);
            host = typed[1..close];
            port = typed[(close + 2)..];
            if (!IPAddress.TryParse(host, out var v6) || v6.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
                return Refuse(BadHost, out problem);
        }
        else
        {
            int colon = typed.LastIndexOf(':');
            if (colon <= 0 || typed.IndexOf(':') != colon) return Refuse(Missing, out problem);
            host = typed[..colon];
            port = typed[(colon + 1)..];
            if (!IsHostName(host)) return Refuse(BadHost, out problem);
        }
        if (port.Length is 0 or > 5 || !port.All(char.IsAsciiDigit)
            || !int.TryParse(port, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number is < 1 or > 65535)
            return Refuse(BadPort, out problem);
        return new TableAddress(host, number);
    }

    public override string ToString() =>
        (Host.Contains(':') ? "[" + Host + "]" : Host) + ":" + Port.ToString(CultureInfo.InvariantCulture);

    // A dotted name (or IPv4 address): labels of letters, digits and inner dashes, each 1–63 long.
    static bool IsHostName(string host)
    {
        if (host.Length is 0 or > 253) return false;
        foreach (var label in host.Split('.'))
            if (label.Length is 0 or > 63 || label.StartsWith('-') || label.EndsWith('-') || label.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-'))
                return false;
        return true;
    }

    static TableAddress? Refuse(string sentence, out string? problem)
    {
        problem = sentence;
        return null;
    }
}
