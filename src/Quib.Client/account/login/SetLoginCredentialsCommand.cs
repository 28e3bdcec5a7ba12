/*
 * Stores the sign-in data on the registered user model, where LoginCommand reads it to open its
 * connection, so this command has to run first. It throws when no configuration is loaded.
 */
using System.Globalization;

namespace jux.account;

/// <summary>Keeps a name and password, and the configured gateway, for the next sign-in.</summary>
public sealed class SetLoginCredentialsCommand(string? username = null, string? password = null) : Command
{
    protected override IEnumerator execute()
    {
        var user = BaseUserModel.Required;
        var config = GlobalConfigModel.Current ?? throw new InvalidOperationException("The configuration has not been read.");
        // Credentials that already have a host keep it and their port; only name and password
        // change, and nulls overwrite too.
        if (user.LoginCredentials is { Host.Length: > 0 } known)
            (known.Username, known.Password) = (username, password);
        else
        {
            // A missing or non-numeric port, such as "80a", falls back to GatewayWire.Port.
            var port = int.TryParse(config.Get(ConfigKeys.ServerPort), CultureInfo.InvariantCulture, out var given)
                ? given
                : GatewayWire.Port;
            user.LoginCredentials = new(username, password, config.Get(ConfigKeys.ServerHost), port);
        }
        yield break;
    }
}
