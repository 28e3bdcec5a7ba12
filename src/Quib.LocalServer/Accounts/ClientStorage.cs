/*
 * Keeps one text per account in a table and its version number in an account attribute. A store
 * replaces the row, then raises and publishes the version, without a reply of its own; a fetch
 * replies with the text.
 */
using System.Text;

namespace Quib.LocalServer.Accounts;

/// <summary>One text for each account, which its clients store and fetch as they please.</summary>
[Table("client_storage", "account TEXT PRIMARY KEY, data TEXT NOT NULL")]
public static class ClientStorage
{
    private const string Error = "ClientStorageError";

    [Handles(SettingsWire.SetClientStorage, FailsWith = nameof(StorageFailed))]
    private static void Put(Request request)
    {
        var data = request.Get<string>(SettingsWire.Keys.Data);
        // Counts UTF-8 bytes, not characters, so "é" weighs two. A text of exactly the limit is
        // refused too, before anything is written.
        if (Encoding.UTF8.GetByteCount(data) >= SettingsWire.MaxStorageBytes)
            throw new Refusal(Error, new { error = "The text is too large." });

        var accounts = request.Server.Service<AccountBook>();
        // Stored and published alike: after version 4, both carry 5.
        var version = accounts.Attribute<int>(request.AccountId, SettingsWire.ClientStorageVersion) + 1;
        request.Store.Execute("REPLACE INTO client_storage VALUES ($1, $2)", request.AccountId, data);
        accounts.SetAttribute(request.AccountId, SettingsWire.ClientStorageVersion, version);
        accounts.Publish(request.AccountId, SettingsWire.ClientStorageVersion, version);
    }

    [Handles(SettingsWire.GetClientStorage, FailsWith = nameof(StorageFailed))]
    private static void Fetch(Request request)
    {
        // The column is NOT NULL, so a null here means that the account has no row.
        var data =
            request.Store.Scalar<string>("SELECT data FROM client_storage WHERE account = $1", request.AccountId)
            ?? throw new Refusal(Error, new { error = "Nothing is stored." });
        request.Reply("ClientStorageRetrieved", new { data });
    }

    private static Refusal StorageFailed(Request _) => new(Error, new { error = "The server failed to handle the request." });
}
