using System.Net.Security;

namespace fhw.core.keshServer;

/// <summary>
/// A TLS stream over a connection's intake, whose sending side can end without a TLS close, which would race with a read.
/// </summary>
internal sealed class SecureStream(ConnectionIntake intake, CertificateValidator validator)
    : SslStream(intake, leaveInnerStreamOpen: false, validator.ValidateRemoteCertificate)
{
    /// <summary>The connection beneath the TLS.</summary>
    public ConnectionIntake Intake => intake;
}
