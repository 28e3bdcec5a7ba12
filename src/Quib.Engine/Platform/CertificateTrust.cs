using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quib.Engine.Hosting;

namespace Quib.Engine.Platform;

/// <summary>
/// The one place that decides which roots are trusted: the system's and those added here. Host names and dates are always checked.
/// </summary>
public static class CertificateTrust
{
    private static readonly Lock gate = new();
    private static X509Certificate2[] addedRoots = [];
    private static int systemRootsRead;

    static CertificateTrust() => StaticState.OnReset(() => addedRoots = []);

    public static void AddRoot(X509Certificate2 root)
    {
        lock (gate)
            addedRoots = [.. addedRoots, X509CertificateLoader.LoadCertificate(root.RawData)];
    }

    /// <summary>Trusts the certificate in a PEM or DER file.</summary>
    public static void AddRootFile(string path)
    {
        using var root = X509CertificateLoader.LoadCertificateFromFile(path);
        AddRoot(root);
    }

    /// <summary>
    /// Has a thread of its own read the system's roots, which the runtime reads once for the whole process: the first connection's
    /// handshake would otherwise read and parse every certificate of the system's store while it waits, on the thread that connects.
    /// </summary>
    public static void ReadSystemRootsAhead()
    {
        if (Interlocked.Exchange(ref systemRootsRead, 1) != 0)
            return;
        new Thread(static () =>
        {
            // A store that cannot be read is the handshake's to report, which meets it again; an error here would end the game.
            try
            {
                using var roots = new X509Store(StoreName.Root, StoreLocation.LocalMachine);
                roots.Open(OpenFlags.ReadOnly);
                foreach (var root in roots.Certificates)
                    root.Dispose();
            }
            catch (CryptographicException) { }
        })
        {
            IsBackground = true,
            Name = "Read the system's roots",
        }.Start();
    }

    /// <summary>A validation callback that accepts exactly the certificates with no problem left after <see cref="Review"/>.</summary>
    public static bool Validate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        Review(certificate, chain, errors) == SslPolicyErrors.None;

    /// <summary>Lets a caller's own callback judge a certificate as if the added roots were the system's.</summary>
    public static RemoteCertificateValidationCallback Around(RemoteCertificateValidationCallback judge) =>
        (sender, certificate, chain, errors) => judge(sender, certificate, chain, Review(certificate, chain, errors));

    /// <summary>The problems that the system found, less the chain's if it leads to an added root.</summary>
    public static SslPolicyErrors Review(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        errors.HasFlag(SslPolicyErrors.RemoteCertificateChainErrors) && certificate is not null && LeadsToAddedRoot(certificate, chain)
            ? errors & ~SslPolicyErrors.RemoteCertificateChainErrors
            : errors;

    private static bool LeadsToAddedRoot(X509Certificate certificate, X509Chain? presented)
    {
        using var leaf = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        using var chain = new X509Chain();
        var policy = chain.ChainPolicy;
        policy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        policy.CustomTrustStore.AddRange(Volatile.Read(ref addedRoots));
        // A private root publishes no revocation lists.
        policy.RevocationMode = X509RevocationMode.NoCheck;
        if (presented is not null)
        {
            policy.ExtraStore.AddRange(presented.ChainPolicy.ExtraStore);
            foreach (var purpose in presented.ChainPolicy.ApplicationPolicy)
                policy.ApplicationPolicy.Add(purpose);
        }
        return chain.Build(leaf);
    }
}
