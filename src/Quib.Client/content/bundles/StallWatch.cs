namespace jux.content;

/// <summary>Notices when a download has made no progress for too long, however long it takes as a whole.</summary>
internal sealed class StallWatch(AssetBundleRequest request)
{
    private const float maxRequestTime = 30f;

    private float currentRequestTime;
    private float lastProgress;

    /// <summary>To be asked once in every frame.</summary>
    public bool HasStalled()
    {
        if (request.CurrentWebRequest?.Progress is not { } progress)
            return false;

        currentRequestTime = progress == lastProgress ? currentRequestTime + Clock.DeltaTime : 0;
        lastProgress = progress;
        if (currentRequestTime <= maxRequestTime)
            return false;

        Log.Warning($"Interrupting Request : {request.Url}");
        return true;
    }
}
