using System.Net.Security;
using System.Net.Sockets;

namespace fhw.core.keshServer;

/// <summary>A TLS stream that can end its sending side without a TLS close, which would race with a read under way.</summary>
internal sealed class SecureStream(NetworkStream plain, CertificateValidator validator)
    : SslStream(plain, leaveInnerStreamOpen: false, validator.ValidateRemoteCertificate)
{
    public void EndSending() => plain.Socket.Shutdown(SocketShutdown.Send);

    /// <summary>Whether bytes that the TLS layer has not read yet wait on the connection.</summary>
    public bool HasBytesWaiting => plain.DataAvailable;
}
