using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Praxon;

// Where the socket connects to.
public abstract partial class ISocket
{
    /// <summary>"host:port", optionally with a protocol and a path. Only its first good value ever counts.</summary>
    public string? url { get; set; }

    public string? serverAddress { get; private set; }

    public int serverPort { get; private set; }

    public string? urlProtocol { get; private set; }

    public string? urlPath { get; private set; }

    [LuaHidden]
    public static bool TryParseURL(
        string? url, out string address, out int port, out string urlProtocol, out string urlPath)
    {
        (address, port, urlProtocol, urlPath) = ("", 0, "", "");
        var rest = url ?? "";
        if (rest.Split("://", 2) is [var scheme, var afterScheme]) (urlProtocol, rest) = (scheme, afterScheme);
        if (rest.IndexOf('/') is >= 0 and var slash) (urlPath, rest) = (rest[slash..], rest[..slash]);

        var colon = rest.LastIndexOf(':');
        if (colon < 0) return false;
        var isBareIPv6 = colon != rest.IndexOf(':') && !(rest.Contains('[') && rest.Contains(']'));
        if (isBareIPv6 || !ushort.TryParse(rest.AsSpan(colon + 1), CultureInfo.InvariantCulture, out var number))
            return false;

        (address, port) = (rest[..colon], number);
        return true;
    }

    /// <summary>A literal address, or what the name service knows of a name, IPv6 first. May block.</summary>
    [LuaHidden]
    public static IPAddress? GetIPAddress(string text)
    {
        if (IPAddress.TryParse(text, out var literal)) return literal;
        var found = Dns.GetHostAddresses(text);
        return First(AddressFamily.InterNetworkV6) ?? First(AddressFamily.InterNetwork);

        IPAddress? First(AddressFamily family) => Array.Find(found, address => address.AddressFamily == family);
    }

    private bool TryTakeAddressFromUrl()
    {
        if (!TryParseURL(url, out var address, out var port, out var scheme, out var path)) return false;
        (serverAddress, serverPort, urlProtocol, urlPath) = (address, port, scheme, path);
        return true;
    }
}
