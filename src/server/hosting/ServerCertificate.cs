using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Veldrin.Server;

/// <summary>The server's self-signed certificate, kept with its key in a file that only the owner can read.</summary>
public static class ServerCertificate
{
    public const string FileName = "server.pem";

    private const string ServerAuthentication = "1.3.6.1.5.5.7.3.1";
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(365);
    private static readonly TimeSpan RenewalMargin = TimeSpan.FromDays(60);
    private static readonly TimeSpan Backdating = TimeSpan.FromDays(2);

    /// <summary>The stored certificate, or a new one when that is missing, unreadable or near its end.</summary>
    public static X509Certificate2 LoadOrCreate(string folder, DateTimeOffset now)
    {
        var path = Path.Combine(folder, FileName);
        if (!IsGoodAt(path, now))
            WriteOwnerOnly(path, CreatePem(now));
        OwnerOnly.NarrowFile(path);

        // Some TLS stacks cannot use a key that came from PEM until it has been through PKCS #12.
        using var certificate = X509Certificate2.CreateFromPemFile(path);
        return X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), password: null);
    }

    private static bool IsGoodAt(string path, DateTimeOffset now)
    {
        try
        {
            using var certificate = X509Certificate2.CreateFromPemFile(path);
            return certificate.NotBefore <= now && now + RenewalMargin < certificate.NotAfter;
        }
        catch (Exception error) when (error is FileNotFoundException or CryptographicException or ArgumentException)
        {
            return false;
        }
    }

    private static string CreatePem(DateTimeOffset now)
    {
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(GameServer.HostName);
        names.AddIpAddress(IPAddress.Loopback);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Veldrin local server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForEndEntity());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid(ServerAuthentication)], false));
        using var certificate = request.CreateSelfSigned(now - Backdating, now + Lifetime);
        return $"{certificate.ExportCertificatePem()}\n{key.ExportPkcs8PrivateKeyPem()}\n";
    }

    private static void WriteOwnerOnly(string path, string text)
    {
        // The mode applies to a new file only.
        File.Delete(path);
        using var writer = new StreamWriter(path, OwnerOnly.NewFile());
        writer.Write(text);
    }
}
