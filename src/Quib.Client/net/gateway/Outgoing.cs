/*
 * Builds the request maps for opening, resuming and authenticating a session. The shorter
 * RequestSession overload merges the caller's parameters with the client's own and passes them to
 * the longer one, which packs them with host and country into one nested connection-info map.
 * Nothing is sent here; the caller does that with the returned map.
 */
using static Quib.Contract.SessionWire;

namespace fhw.core.keshServer.messages;

/// <summary>The requests that open and resume a session.</summary>
public static class Outgoing
{
    public static RequestMap RequestSession(
        TextLocalization.Locale countryCode,
        string clientVersion,
        IEnumerable<KeyValuePair<string, string>> clientParameters
    )
    {
        var parameters = new Dictionary<string, string>
        {
            [ClientParameters.ClientVersion] = clientVersion,
            [ClientParameters.Platform] = Device.Platform.ToString(),
        };
        // Copied after the two entries above, so a caller's value under the same key replaces the
        // client version or platform instead of throwing.
        foreach (var (key, value) in clientParameters)
            parameters[key] = value;
        return RequestSession(ServiceHost, countryCode, parameters);
    }

    public static RequestMap RequestSession(
        string hostname,
        TextLocalization.Locale countryCode,
        IDictionary<string, string> clientParameters
    )
    {
        var connectionInfo = new Dictionary<string, object>
        {
            [Keys.HostName] = hostname,
            [Keys.CountryCode] = countryCode.ToString(),
            [Keys.ClientParameters] = clientParameters,
        };
        return new(SessionWire.RequestSession, (Keys.ConnectionInfo, connectionInfo));
    }

    public static RequestMap RequestLogin() => new(SessionWire.RequestLogin);

    public static RequestMap ReconnectSession(string? session) => new(SessionWire.ReconnectSession, (Keys.Session, session));

    public static RequestMap StartAuthentication(string authType) =>
        new(AccountWire.StartAuthentication, (AccountWire.Keys.AuthType, authType));
}
