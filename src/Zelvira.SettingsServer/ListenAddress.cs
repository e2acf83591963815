using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Zelvira.SettingsServer;

/// <summary>Checks an address to listen on before the web server sees it, so a typing slip is a plain message.</summary>
public static class ListenAddress
{
    /// <summary>
    /// Null when <paramref name="url"/> is an address the web server can bind (http or https, a
    /// host name, an IP address, <c>*</c>, <c>+</c> or a Unix socket, a port 0–65535, no path);
    /// otherwise what is wrong with it.
    /// </summary>
    public static string? Fault(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        BindingAddress address;
        try
        {
            address = BindingAddress.Parse(url);
        }
        catch (FormatException)
        {
            return $"'{url}' is not an address to listen on (expected for example http://127.0.0.1:5080)";
        }

        if (address.Scheme is not ("http" or "https"))
        {
            return $"'{url}' does not start with http:// or https://";
        }
        if (address.IsUnixPipe || address.IsNamedPipe)
        {
            return null;
        }
        if (address.Port is < 0 or > 65535)
        {
            return $"'{url}' has the port {address.Port.ToString(CultureInfo.InvariantCulture)}, outside 0–65535";
        }
        if (!IsHost(address.Host))
        {
            return $"'{url}' does not name a host and port (expected for example http://127.0.0.1:5080)";
        }
        if (address.PathBase.Length > 0)
        {
            return $"'{url}' has a path; give the address only";
        }
        return null;
    }

    private static bool IsHost(string host) =>
        host is "*" or "+"
        || Uri.CheckHostName(host.StartsWith('[') && host.EndsWith(']') ? host[1..^1] : host) != UriHostNameType.Unknown;
}
