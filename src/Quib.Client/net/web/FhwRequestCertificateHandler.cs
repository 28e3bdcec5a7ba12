using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace fhw.core.web;

/// <summary>Accepts a certificate that is valid for the host and leads to a trusted root.</summary>
public sealed class FhwRequestCertificateHandler
{
    private readonly CertificateValidator validator = new(null, false, false);

    public bool ValidateCertificate(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        validator.ValidateRemoteCertificate(sender, certificate, chain, errors);
}
