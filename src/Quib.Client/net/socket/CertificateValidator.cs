/*
 * Decides in one of two modes, fixed at construction: with pins, a server certificate must equal
 * one of them; without, the policy errors and the chain's status decide. The two allow flags
 * matter only in the second mode, where they excuse single chain faults. Choosing the client's
 * certificate is independent of both.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace fhw.core.keshServer;

/// <summary>Judges a server's certificate, by pins or by the trusted roots, and picks the client's own.</summary>
public sealed class CertificateValidator
{
    private readonly X509CertificateCollection? pinnedRemoteCertificates;
    private readonly bool allowSelfSigned;
    private readonly bool allowExpired;

    public CertificateValidator(
        X509CertificateCollection? pinnedRemoteCertificates = null,
        bool allowSelfSigned = false,
        bool allowExpired = false
    )
    {
        // Null means no pinning, while an empty collection would select pinned mode and match no
        // certificate.
        if (pinnedRemoteCertificates is { Count: 0 })
            throw new InvalidOperationException("Pinning needs at least one certificate.");

        this.pinnedRemoteCertificates = pinnedRemoteCertificates;
        this.allowSelfSigned = allowSelfSigned;
        this.allowExpired = allowExpired;
    }

    /// <summary>
    /// Each entry must pass by itself: OfflineRevocation with NotTimeValid is accepted only if
    /// allowExpired is set. An untrusted root is excused only for a certificate that names itself
    /// as issuer; otherwise it falls through to refuse, as Revoked does.
    /// </summary>
    public static bool ValidateChainStatus(X509Certificate certificate, X509Chain chain, bool allowSelfSigned, bool allowExpired) =>
        chain.ChainStatus.All(entry =>
            entry.Status switch
            {
                X509ChainStatusFlags.UntrustedRoot when certificate.Subject == certificate.Issuer => allowSelfSigned,
                X509ChainStatusFlags.NoError or X509ChainStatusFlags.RevocationStatusUnknown or X509ChainStatusFlags.OfflineRevocation =>
                    true,
                X509ChainStatusFlags.NotTimeValid => allowExpired,
                _ => refuse(entry),
            }
        );

    public bool ValidateRemoteCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors policyErrors) =>
        pinnedRemoteCertificates is null ? ValidateRemoteDefault(certificate, chain, policyErrors) : ValidateRemotePinned(certificate);

    // Compared byte for byte: equality of certificates looks only at issuer and serial number, which anyone can copy.
    public bool ValidateRemotePinned(X509Certificate? certificate) =>
        certificate is not null
        && pinnedRemoteCertificates
            ?.Cast<X509Certificate>()
            .Any(pin => pin.GetRawCertData().AsSpan().SequenceEqual(certificate.GetRawCertData())) == true;

    /// <summary>
    /// The match is on the exact value, so chain errors (4) combined with a name mismatch (2) give
    /// 6 and are refused whatever the flags. An empty chain status is refused too, since All would
    /// accept an empty list.
    /// </summary>
    public bool ValidateRemoteDefault(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors policyErrors) =>
        CertificateTrust.Review(certificate, chain, policyErrors) switch
        {
            SslPolicyErrors.None => true,
            SslPolicyErrors.RemoteCertificateChainErrors when certificate is not null && chain is { ChainStatus.Length: > 0 } =>
                ValidateChainStatus(certificate, chain, allowSelfSigned, allowExpired),
            _ => false,
        };

    /// <summary>
    /// Takes the first candidate whose issuer the server named, else the first of all, or null if
    /// there are none.
    /// </summary>
    public X509Certificate? SelectLocalCertificate(
        object sender,
        string targetHost,
        X509CertificateCollection? localCertificates,
        X509Certificate? remoteCertificate,
        string[]? acceptableIssuers
    )
    {
        var candidates = localCertificates?.Cast<X509Certificate>().ToList() ?? [];
        return candidates.Find(candidate => acceptableIssuers?.Contains(candidate.Issuer) == true) ?? candidates.FirstOrDefault();
    }

    /// <summary>
    /// Returns false so that it can serve as a switch arm that also logs.
    /// </summary>
    private static bool refuse(X509ChainStatus entry)
    {
        Log.Error($"The server's certificate was refused ({entry.Status}): {entry.StatusInformation}");
        return false;
    }
}
