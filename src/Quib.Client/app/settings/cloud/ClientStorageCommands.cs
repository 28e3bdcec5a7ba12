/*
 * Sends one storage request over the session and leaves the outcome in a status that the caller
 * reads after the command has run. The base command listens for its answer type and for server
 * errors, writes the request, then waits until either handler ends the wait or the session stops
 * being initialized. The upload and the download differ in their request and in what they accept
 * as an answer.
 */
using System.Text;
using fhw.core.settings.cloudPrefs.messages;

namespace fhw.core.settings.cloudPrefs;

/// <summary>Writes one client-storage request and waits for its answer, an error or the end of the session.</summary>
public abstract class ClientStorageCommand<TAnswer>(object request) : Command, IFailable
    where TAnswer : NetworkMessageEvent
{
    public const int ClientStorageErrorCode = -1;

    /// <summary>
    /// Starts out as an error, so a session that ends before any answer leaves a failure behind
    /// without further code.
    /// </summary>
    protected ErrorInfo status = new(ClientStorageErrorCode);
    private bool waitingForResponse = true;

    public ErrorInfo Status => status;

    protected override IEnumerator execute()
    {
        var session = Finder.FindOrThrow<SessionProvider>();
        // Both listeners are in place before the request is written, so that no answer can come
        // too early to be heard.
        session.AddListener<TAnswer>(onAnswer);
        session.AddListener<ClientStorageError>(onError);
        session.Write(request);
        while (waitingForResponse && session.Initialized)
            yield return null;
        session.RemoveListener<TAnswer>(onAnswer);
        session.RemoveListener<ClientStorageError>(onError);
    }

    protected abstract bool accept(TAnswer answer);

    private void onAnswer(TAnswer answer)
    {
        // An answer that is not accepted changes nothing and the wait goes on.
        if (accept(answer))
            (status, waitingForResponse) = (ErrorInfo.NONE, false);
    }

    private void onError(ClientStorageError message) =>
        (status, waitingForResponse) = (new ErrorInfo(ClientStorageErrorCode, new IOException(message.Error)), false);
}

/// <summary>Uploads the storage text; a new storage version on the account confirms it.</summary>
public sealed class SendCloudPrefsToServer(string data) : ClientStorageCommand<AccountPropertiesUpdated>(new SetClientStorage(data))
{
    public const int MAX_MESSAGE_SIZE = SettingsWire.MaxStorageBytes;
    public const int MessageSizeError = -2;
    public const string MessageSizeException = "account.clientStorage.uploadSizeError";

    protected override IEnumerator execute()
    {
        // The limit counts UTF-8 bytes, not characters, and is itself excluded: a text of exactly
        // MAX_MESSAGE_SIZE bytes is refused.
        if (Encoding.UTF8.GetByteCount(data) < MAX_MESSAGE_SIZE)
            return base.execute();

        status = new(MessageSizeError, new IOException(MessageSizeException));
        // An empty sequence ends the command at once, with nothing written to the session.
        return Array.Empty<object>().GetEnumerator();
    }

    /// <summary>
    /// Account updates can concern other attributes, so only one that carries the storage version
    /// confirms the upload.
    /// </summary>
    protected override bool accept(AccountPropertiesUpdated answer) => answer.Attributes.HasAttribute(SettingsWire.ClientStorageVersion);
}

/// <summary>Downloads the storage text.</summary>
public sealed class GetCloudPrefsFromServer()
    : ClientStorageCommand<ClientStorageRetrieved>(SessionProvider.GenerateSimpleMessage(SettingsWire.GetClientStorage))
{
    public string Result { get; private set; } = "";

    protected override bool accept(ClientStorageRetrieved answer)
    {
        Result = answer.Data;
        return true;
    }
}
