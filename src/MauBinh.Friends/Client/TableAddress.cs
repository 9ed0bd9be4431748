using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace MauBinh.Friends;

/// <summary>A table's address as typed: host:port, the host a numeric address, "localhost" or a name the system resolves.</summary>
public static class TableAddress
{
    /// <exception cref="FormatException">Not host:port with a port from 1 to 65535, or a host that does not resolve.</exception>
    public static IPEndPoint Parse(string text)
    {
        text = text.Trim();
        int colon = text.LastIndexOf(':');
        if (colon <= 0 || colon == text.Length - 1) throw new FormatException("not host:port: " + text);
        string hostPart = text[..colon].Trim('[', ']');
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port is < 1 or > 65535)
            throw new FormatException("not a port from 1 to 65535: " + text[(colon + 1)..]);
        if (IPAddress.TryParse(hostPart, out var address)) return new IPEndPoint(address, port);
        if (hostPart.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return new IPEndPoint(IPAddress.Loopback, port);
        try
        {
            var found = Dns.GetHostAddresses(hostPart).FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
            return found is null ? throw new FormatException("no address for " + hostPart) : new IPEndPoint(found, port);
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            throw new FormatException("no address for " + hostPart);
        }
    }
}
