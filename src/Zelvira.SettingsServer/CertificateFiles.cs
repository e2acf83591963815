using Microsoft.Extensions.Configuration;

namespace Zelvira.SettingsServer;

/// <summary>
/// Looks at the certificate files named in the configuration before the web server reads them: a
/// FIFO there would hang the start, and a device such as /dev/zero would be read without end.
/// </summary>
internal static class CertificateFiles
{
    /// <exception cref="SettingsServerStartException">A certificate or key file is not a regular file.</exception>
    public static void Check(IConfiguration configuration, string contentRoot)
    {
        foreach (var (key, value) in configuration.GetSection("Kestrel").AsEnumerable())
        {
            if (string.IsNullOrEmpty(value) || !IsCertificateFileKey(key))
            {
                continue;
            }
            // The web server takes a relative path from the program's own folder, and so does this.
            if (RegularFile.KindFault(Path.Combine(contentRoot, value)) is { } fault)
            {
                throw new SettingsServerStartException($"the certificate file '{value}' ({key}) cannot be used: {fault}");
            }
        }
    }

    /// <summary>Path and KeyPath of a certificate: the default ones, an endpoint's, or one chosen by host name.</summary>
    private static bool IsCertificateFileKey(string key)
    {
        var parts = key.Split(':');
        return parts[^1] is var last
            && (last.Equals("Path", StringComparison.OrdinalIgnoreCase) || last.Equals("KeyPath", StringComparison.OrdinalIgnoreCase))
            && parts.Any(p => p.Equals("Certificate", StringComparison.OrdinalIgnoreCase) || p.Equals("Certificates", StringComparison.OrdinalIgnoreCase));
    }
}
