using System.Net;
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Zelvira.SettingsServer.Tests;

/// <summary>
/// A self-signed server certificate for 127.0.0.1 and localhost, made for one test and written as
/// a password-protected PFX file; only clients made by <see cref="TrustingHandler"/> accept it.
/// </summary>
internal sealed class TestCertificate
{
    private readonly byte[] _sha256;

    private TestCertificate(string path, string password, byte[] sha256)
    {
        Path = path;
        Password = password;
        _sha256 = sha256;
    }

    public string Path { get; }

    public string Password { get; }

    public static TestCertificate Create(TempFolder folder)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Zelvira settings server test", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        names.AddDnsName("localhost");
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], critical: false));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, critical: false));

        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddHours(-1), DateTimeOffset.UtcNow.AddDays(1));
        var password = Convert.ToHexString(RandomNumberGenerator.GetBytes(12));
        var path = folder.File("server.pfx");
        File.WriteAllBytes(path, certificate.Export(X509ContentType.Pfx, password));
        return new TestCertificate(path, password, certificate.GetCertHash(HashAlgorithmName.SHA256));
    }

    /// <summary>The certificate as Kestrel's default certificate, set as configuration.</summary>
    public Dictionary<string, string?> DefaultCertificateSettings() => new()
    {
        ["Kestrel:Certificates:Default:Path"] = Path,
        ["Kestrel:Certificates:Default:Password"] = Password,
    };

    /// <summary>A Kestrel endpoint of its own at <paramref name="url"/> with this certificate, set as configuration.</summary>
    public Dictionary<string, string?> EndpointSettings(string url) => new()
    {
        ["Kestrel:Endpoints:Secure:Url"] = url,
        ["Kestrel:Endpoints:Secure:Certificate:Path"] = Path,
        ["Kestrel:Endpoints:Secure:Certificate:Password"] = Password,
    };

    /// <summary>
    /// A client handler that accepts this certificate, and no other, for a matching host name: the
    /// usual checks stay, except that the certificate need not chain to a root of the system's.
    /// </summary>
    public SocketsHttpHandler TrustingHandler() => new()
    {
        SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, certificate, _, errors) =>
                certificate is not null
                && (errors & ~SslPolicyErrors.RemoteCertificateChainErrors) == SslPolicyErrors.None
                && certificate.GetCertHash(HashAlgorithmName.SHA256).AsSpan().SequenceEqual(_sha256),
        },
    };
}
