/*
 * Issues the certificate that the server presents over TLS, signed by a root that clients trust.
 * Issue has OpenRoot load the root, or make and store it, then signs a fresh key for the hosts
 * that Names gathers from the options. The root stays in the data folder as root.pem and root.key,
 * so later server certificates chain to the same one; the server certificate itself is made anew
 * on each call.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Quib.LocalServer.Network;

/// <summary>A root that is made on the first start and that clients are told to trust, and the server certificates that it signs.</summary>
public static class Certificates
{
    private const int RootYears = 20;
    private const int ServerDays = 365;
    private const int SerialBytes = 16;
    private static readonly Oid ServerAuthentication = new("1.3.6.1.5.5.7.3.1");

    public static string RootPath(string dataFolder) => Path.Combine(dataFolder, "root.pem");

    internal static X509Certificate2 Issue(ServerOptions options)
    {
        using var root = OpenRoot(options.DataFolder);
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Quib local server", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(Names(options));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([ServerAuthentication], critical: false));
        // Copies the root's subject key identifier and throws if the root has none, so this
        // depends on the extension that OpenRoot adds.
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(root, true, false));
        var now = DateTimeOffset.UtcNow;
        using var signed = request.Create(root, now.AddDays(-1), now.AddDays(ServerDays), RandomNumberGenerator.GetBytes(SerialBytes));
        // Create returns a certificate without its private key, so the key is joined to it before
        // the export.
        using var whole = signed.CopyWithPrivateKey(key);
        // Windows serves TLS only with a key that has been imported.
        return X509CertificateLoader.LoadPkcs12(whole.Export(X509ContentType.Pkcs12), null);
    }

    private static X509Extension Names(ServerOptions options)
    {
        var names = new SubjectAlternativeNameBuilder();
        // No client can dial a wildcard address, so the addresses that the cards have at this
        // moment stand in for it.
        var addresses =
            options.Address.Equals(IPAddress.Any) || options.Address.Equals(IPAddress.IPv6Any)
                ? NetworkInterface
                    .GetAllNetworkInterfaces()
                    .SelectMany(card => card.GetIPProperties().UnicastAddresses)
                    .Select(own => own.Address)
                : [options.Address];
        foreach (var address in addresses)
            names.AddIpAddress(address);
        foreach (var name in options.HostNames.Append("localhost"))
        {
            // Clients match a dialled address against address entries, not DNS ones, so a host
            // name written as an address is entered as one.
            if (IPAddress.TryParse(name, out var address))
                names.AddIpAddress(address);
            else
                names.AddDnsName(name);
        }
        return names.Build();
    }

    private static X509Certificate2 OpenRoot(string dataFolder)
    {
        var (rootPath, keyPath) = (RootPath(dataFolder), Path.Combine(dataFolder, "root.key"));
        // With either file missing, a new root replaces both, and clients have to trust that one.
        if (File.Exists(rootPath) && File.Exists(keyPath))
            return X509Certificate2.CreateFromPemFile(rootPath, keyPath);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Quib local root", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(X509BasicConstraintsExtension.CreateForCertificateAuthority(0));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, critical: true));
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, critical: false));
        // Starts a day before the server certificate does, because Create refuses a start earlier
        // than the issuer's.
        var root = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-2), DateTimeOffset.UtcNow.AddYears(RootYears));

        var ownerOnly = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new StreamWriter(keyPath, ownerOnly))
            file.Write(key.ExportPkcs8PrivateKeyPem());
        // Written after the key, so a first start that breaks off between the two leaves no
        // root.pem and the next start makes a new pair.
        File.WriteAllText(rootPath, root.ExportCertificatePem());
        return root;
    }
}
