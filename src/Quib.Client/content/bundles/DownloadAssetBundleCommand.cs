/*
 * Runs the web request of a bundle as a coroutine that yields until the download is done, then
 * copies the outcome into the AssetBundleRequest. Holders of that request read the bundle or the
 * error there, as the command itself returns neither.
 */
namespace jux.content;

/// <summary>Downloads one bundle into the cache, and leaves the bundle or the error in its request.</summary>
public sealed class DownloadAssetBundleCommand(bool useVerboseLogging, AssetBundleRequest request) : Command, IInterruptable
{
    public bool Interrupted { get; private set; }

    public void Interrupt()
    {
        Log.Warning($"Interupting a download for request : {request.Url}");
        // With no current web request, StallWatch has no progress to read and reports no stall.
        request.CurrentWebRequest = null;
        Interrupted = true;
    }

    protected override IEnumerator execute()
    {
        logVerbose($"Requesting bundle at: {request.Url}");
        if (!request.IsVersionCached && !request.Descriptor.IsPrecached)
            logVerbose($"Asset bundle {request.Url} of version {request.Version} was not in the cache. Downloading...");

        using var download = request.GetWebRequest();
        download.Send();
        while (!download.IsDone)
            yield return null;

        // Bundle and error are copied out here because the download is disposed when the method
        // ends.
        request.AssetBundle = download.Bundle;
        request.Error = download.Error;
        request.CurrentWebRequest = null;
        if (download.Succeeded)
            logVerbose($"Asset successfully loaded: {request.Url}");
        else
            logVerbose($"Hit error while loading {download.Url}: {download.Error}", LogSeverity.Error);
    }

    private void logVerbose(string message, LogSeverity severity = LogSeverity.Info)
    {
        if (useVerboseLogging)
            Log.Write(severity, message);
    }
}
