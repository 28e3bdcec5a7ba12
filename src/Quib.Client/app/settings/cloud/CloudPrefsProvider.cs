/*
 * Gathers the text of all registered objects under their names, uploads it as one JSON object and
 * hands the parts back after a download. Objects must be registered before GetCloudPrefs runs,
 * since it fills only those it finds in the dictionary. Both coroutines first wait for an
 * initialized account, on which the storage version and the name of the local copy depend. After
 * each successful transfer the text and the account's storage version are kept, and a later
 * GetCloudPrefs compares that version to decide whether the local copy will do.
 */
using System.Text;

namespace fhw.core.settings.cloudPrefs;

/// <summary>Keeps registered data on the server as one text for each account, with a local copy that spares the download.</summary>
public class CloudPrefsProvider : Behaviour
{
    private readonly IntPrefDefinition cachedStorageVersion = IntPrefDefinition.UserPref("CachedStorageVersion", 0);
    private readonly Dictionary<string, ICloudPrefData> registeredCloudPrefData = [];
    private string? cloudPrefPath;

    public bool CloudPrefsReceived { get; private set; }

    private static bool hasAccount => Finder.TryFind<AccountProvider>() is { Initialized: true };
    private static AccountComponent account => AccountProvider.Find().Account;
    /// <summary>
    /// A missing attribute reads as 0, which GetCloudPrefs takes to mean that there is nothing to
    /// download.
    /// </summary>
    private static int storageVersion => account.GetAttribute(CoreAttributes.ClientStorageVersion).Value ?? 0;
    private string localCopy => Path.Combine(cloudPrefPath ?? Folders.Data, $"cloud-{account.AccountID}.json");

    public void RegisterCloudData(ICloudPrefData data)
    {
        if (!registeredCloudPrefData.TryAdd(data.CloudDataName, data))
            throw new InvalidOperationException($"Cloud data named {data.CloudDataName} is registered already");
    }

    public void SetCloudPath(string newPath) => cloudPrefPath = newPath ?? throw new ArgumentNullException(nameof(newPath));

    public IEnumerator SetCloudPrefs(Action<ErrorInfo>? onError = null)
    {
        while (!hasAccount)
            yield return null;
        // One dirty object is enough to send them all, because an upload replaces the whole text
        // on the server.
        if (!registeredCloudPrefData.Values.Any(data => data.CloudDataIsDirty))
            yield break;

        // The parts are held by name so that they can be compared with the data again once the
        // upload is over. If an object held A when sent and holds B afterwards, the texts differ
        // and its dirty flag survives; if it is back at A, the flag is cleared. An object
        // registered in the meantime has no part here and keeps its flag as it was.
        var sent = registeredCloudPrefData.ToDictionary(entry => entry.Key, entry => entry.Value.SerializeCloudData());
        var text = JSON.ToJSON(sent);
        var upload = new SendCloudPrefsToServer(text);
        yield return upload;
        if (upload.Status.Failed)
        {
            onError?.Invoke(upload.Status);
            yield break;
        }

        keep(text);
        // What changed while the upload was under way stays dirty.
        foreach (var (name, data) in registeredCloudPrefData)
            data.CloudDataIsDirty &= data.SerializeCloudData() != sent.GetValueOrDefault(name);
    }

    public IEnumerator GetCloudPrefs(Action<ErrorInfo>? onError, int maxAttempts)
    {
        while (!hasAccount)
            yield return null;
        if (storageVersion == 0)
        {
            yield return SetCloudPrefs(onError);
            CloudPrefsReceived = true;
            yield break;
        }

        // The checks run from cheap to costly, and a local copy that cannot be read counts as not
        // received, which leads on to the download.
        CloudPrefsReceived =
            storageVersion == cachedStorageVersion
            && File.Exists(localCopy)
            && deserializeCloudData(() => File.ReadAllText(localCopy)).Succeeded;
        // Does not run at all if the local copy served. With maxAttempts at 3 and every attempt
        // failing, onError is called three times before the final log entry.
        for (var attempts = 0; !CloudPrefsReceived && attempts < maxAttempts; attempts++)
        {
            var download = new GetCloudPrefsFromServer();
            yield return download;
            var status = download.Status.Failed ? download.Status : deserializeCloudData(() => download.Result);
            CloudPrefsReceived = status.Succeeded;
            if (CloudPrefsReceived)
                keep(download.Result);
            else
                onError?.Invoke(status);
        }
        if (!CloudPrefsReceived)
            Log.Error($"The cloud preferences did not arrive in {maxAttempts} attempts");
    }

    private void keep(string text) =>
        Log.Guard(() =>
        {
            // The copy is written before its version, so a write that throws leaves the old
            // version recorded and the new one is not taken for cached.
            AtomicFile.Write(localCopy, Encoding.UTF8.GetBytes(text));
            cachedStorageVersion.Set(storageVersion);
        });

    /// <summary>
    /// Takes a function rather than a text so that a failure to read the file ends up in the
    /// returned status, just like a failure to parse it.
    /// </summary>
    private ErrorInfo deserializeCloudData(Func<string> readText)
    {
        try
        {
            // An unreadable text is expected now and then (a damaged local copy), so it is reported to the caller, not logged.
            if (!JSON.TryDeserialize<Dictionary<string, string>>(readText(), out var members) || members is null)
                throw new FormatException("The storage text is not an object");
            // Goes through the registered objects, not the members of the text, so entries without
            // a registered object are passed over.
            foreach (var (name, data) in registeredCloudPrefData)
            {
                if (members.TryGetValue(name, out var member))
                    data.DeserializeCloudData(member);
                else
                    data.InitializeCloudDataFromLegacyData();
            }
            return ErrorInfo.NONE;
        }
        catch (Exception error)
        {
            return new(GetCloudPrefsFromServer.ClientStorageErrorCode, error);
        }
    }
}
