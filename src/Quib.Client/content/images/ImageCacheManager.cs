/*
 * Maps each address to one WebTextureRequest, which Load polls until it can hand over the picture
 * or the fallback texture. A finished request stays in the map, even a failed one, so an address
 * is downloaded again only after ClearCache.
 */
namespace jux.content;

/// <summary>Downloads each picture on the web once, for all who show it.</summary>
public sealed class ImageCacheManager : Behaviour
{
    [Authored]
    public string FailedToLoadTexture = ArtNames.MenuBackground;

    private readonly Dictionary<string, WebTextureRequest> textureRequestMap = [];

    public WebTextureRequest Request(string url) =>
        textureRequestMap.TryGetValue(url, out var request) ? request : textureRequestMap[url] = new(url);

    public IEnumerator Load(WebTextureRequest request, Action<Texture?>? callback)
    {
        // Asking for Completed is also what starts the decoding once the transfer is done.
        while (!request.Completed)
            yield return null;
        callback?.Invoke(request.RequestedAsset ?? Resources.Load<Texture>(FailedToLoadTexture));
    }

    /// <summary>Fetches a picture ahead of its use.</summary>
    public void RegisterUrlImage(string url) => StartRoutine(Load(Request(url), null));

    public void ClearCache()
    {
        // Stopped first, so that no routine of this component hands out a texture destroyed below.
        StopAllRoutines();
        foreach (var request in textureRequestMap.Values)
            request.RequestedAsset?.Destroy();
        textureRequestMap.Clear();
    }

    protected override void OnStart() => ResourcesUtil.Assert(FailedToLoadTexture);
}
